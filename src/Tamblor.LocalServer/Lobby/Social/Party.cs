namespace Tamblor.LocalServer.Lobby;

/// <summary>Players who play together. It lives only as long as the lobby runs, as a party would after a restart anyway.</summary>
internal sealed class Party(long leader)
{
    public const int MaxMembers = 3;

    public long Leader { get; set; } = leader;

    /// <summary>In the order they joined; the leader is among them.</summary>
    public List<long> Members { get; } = [leader];

    /// <summary>Who has been asked to join, and until when the invitation holds.</summary>
    public Dictionary<long, DateTime> Invitations { get; } = [];

    /// <summary>Members who have pressed ready; the party queues when all have.</summary>
    public HashSet<long> Ready { get; } = [];

    public ChatRoom Chat { get; } = new();

    public bool IsFull => Members.Count + Invitations.Count(invitation => invitation.Value > DateTimeUtility.UtcNow) >= MaxMembers;

    public bool IsEveryoneReady => Members.TrueForAll(Ready.Contains);
}
