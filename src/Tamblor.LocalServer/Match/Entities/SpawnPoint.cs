namespace Tamblor.LocalServer.Match;

/// <summary>A team's starting place, which the clients colour by side and line the winners up on.</summary>
public sealed class SpawnPoint(MatchSimulation match, ArenaCell cell, MapObject data, byte team)
    : Entity(match, team == 0 ? EntityType.Spawnpoint_A : EntityType.Spawnpoint_B, cell.Center)
{
    public byte Team { get; } = team;

    public override void WriteSpawnRecord(IDataWriter writer)
    {
        base.WriteSpawnRecord(writer);
        writer.Put(data);
    }
}
