namespace Tamblor.Client.Match;

/// <summary>
/// A player of the classic clash, who plays by the classic royale's rules (bombs and a bat alone, one speed for all) but walks in
/// from a corner of the arena instead of diving.
/// </summary>
public sealed class VarnelPlayerEntity : BattleRoyaleVarnelPlayerEntity
{
    /// <summary>The corner that the player starts in: 0 is west and south of the middle, and the rest follow anticlockwise.</summary>
    public byte SpawnIndex { get; private set; }

    public override void NetDeserialize(NetworkDataReader reader)
    {
        base.NetDeserialize(reader);
        SpawnIndex = reader.GetByte();
    }
}
