namespace Tamblor.LocalServer.Match;

/// <summary>A bomb that a player has put down. Stars make it reach farther; so does a mega bomb, which hits twice as hard.</summary>
public sealed class PlayerBomb : Bomb
{
    private const int MegaDamageFactor = 2;

    private readonly Player owner;
    private readonly float landsAt;
    private bool landed;

    /// <param name="megaLevel">0 for a plain bomb.</param>
    /// <param name="drop">For a bomb let go in the air: it takes its cell only once it has come down, and then burns for a shorter fuse.</param>
    public PlayerBomb(Player owner, ArenaCell cell, int damage, int megaLevel = 0, BombDrop? drop = null)
        : base(
            owner.Match,
            megaLevel > 0 ? EntityType.Bomb_Mega : EntityType.Bomb,
            cell,
            owner.StarLevel + megaLevel,
            megaLevel > 0 ? damage * MegaDamageFactor : damage,
            drop is { } falling ? falling.Seconds + falling.FuseSeconds - MatchConfiguration.Bomb.ExplosionTime : 0f)
    {
        Instigator = this.owner = owner;
        if (drop is { } airborne)
        {
            Position = CommonMath.ClampY(cell.Center, airborne.Height);
            landsAt = GameTime.time + airborne.Seconds;
        }
        else
        {
            Land(cell.Center);
            landed = true;
        }
    }

    protected override ushort Cosmetic => owner.Seat.Loadout.bomb;

    public override void Update()
    {
        if (!landed && IsAlive && GameTime.time >= landsAt)
        {
            landed = true;
            Land(CommonMath.ClampY(Position, 0f));
        }

        base.Update();
    }

    public override void WriteSpawnRecord(IDataWriter writer)
    {
        base.WriteSpawnRecord(writer);
        writer.Put(owner.id);
    }
}

/// <summary>How a bomb let go in the air comes down: from a height, over some seconds, and how long it burns once it lies.</summary>
public readonly record struct BombDrop(float Height, float Seconds, float FuseSeconds);
