namespace Tamblor.LocalServer.Match;

/// <summary>A bomb that a player has put down. Stars make it reach farther; so does a mega bomb, which hits twice as hard.</summary>
public sealed class PlayerBomb : Bomb
{
    private const int MegaDamageFactor = 2;

    private readonly Player owner;

    /// <param name="megaLevel">0 for a plain bomb.</param>
    public PlayerBomb(Player owner, ArenaCell cell, int damage, int megaLevel = 0)
        : base(
            owner.Match,
            megaLevel > 0 ? EntityType.Bomb_Mega : EntityType.Bomb,
            cell,
            owner.StarLevel + megaLevel,
            megaLevel > 0 ? damage * MegaDamageFactor : damage)
    {
        Instigator = this.owner = owner;
        Land(cell.Center);
    }

    protected override ushort Cosmetic => owner.Seat.Loadout.bomb;

    public override void WriteSpawnRecord(IDataWriter writer)
    {
        base.WriteSpawnRecord(writer);
        writer.Put(owner.id);
    }
}
