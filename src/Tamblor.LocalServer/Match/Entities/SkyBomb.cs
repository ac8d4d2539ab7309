namespace Tamblor.LocalServer.Match;

/// <summary>A bomb of sudden death. It drops from the sky, and its fuse starts when it lands.</summary>
public sealed class SkyBomb(MatchSimulation match, ArenaCell cell)
    : Bomb(match, EntityType.Bomb_SuddenDeath, cell, level: 1, damage: 1000, delay: FallSeconds)
{
    private const float FallSeconds = 1.5f;

    private readonly float landsAt = GameTime.time + FallSeconds;
    private bool landed;

    public override void Update()
    {
        if (!landed && GameTime.time >= landsAt)
        {
            landed = true;
            Land(Position);
        }

        base.Update();
    }

    public override void WriteSpawnRecord(IDataWriter writer)
    {
        base.WriteSpawnRecord(writer);
        writer.Put(landed);
        writer.Put(FallSeconds);
    }
}
