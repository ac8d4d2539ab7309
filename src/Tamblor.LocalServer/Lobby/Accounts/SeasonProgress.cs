namespace Tamblor.LocalServer.Lobby;

/// <summary>A player's place in the pass of a season that has ended, kept for the claims that come late.</summary>
internal sealed class SeasonProgress
{
    public int Season { get; set; }

    public byte Tier { get; set; }

    /// <summary>Tokens towards the next tier, or, past the last, towards end rewards.</summary>
    public ushort Tokens { get; set; }

    public HashSet<ushort> ClaimedFree { get; set; } = [];

    public HashSet<ushort> ClaimedPaid { get; set; } = [];
}
