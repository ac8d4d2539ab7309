namespace Tamblor.Client.Match;

/// <summary>
/// A player of the classic clash: a character like any other, with its own special, speed and health, who walks in from a corner
/// of the arena and counts its knockouts.
/// </summary>
public sealed class VarnelPlayerEntity : CommonPlayerEntity
{
    public int totalKill { get; private set; }

    public PersistentIntEvent onTotalKillUpdate { get; } = new();

    /// <summary>The corner that the player starts in: 0 is west and south of the middle, and the rest follow anticlockwise.</summary>
    public byte SpawnIndex { get; private set; }

    public void SetTotalKill(int total) => onTotalKillUpdate.Invoke(totalKill = total, clear: false);

    public override void NetDeserialize(NetworkDataReader reader)
    {
        base.NetDeserialize(reader);
        SpawnIndex = reader.GetByte();
    }
}
