namespace Tamblor.LocalServer.Lobby;

/// <summary>Who is in which party, and how to tell them all. A player alone is in no party.</summary>
internal sealed class PartyBook(Sessions sessions)
{
    private readonly Dictionary<long, Party> byMember = [];

    public Party? Of(long accountId) => byMember.GetValueOrDefault(accountId);

    /// <summary>The party of the player, made for them as its leader if they have none.</summary>
    public Party Gather(long accountId)
    {
        if (Of(accountId) is not { } party)
        {
            byMember[accountId] = party = new Party(accountId);
        }

        return party;
    }

    public void Add(Party party, long accountId)
    {
        party.Members.Add(accountId);
        party.Invitations.Remove(accountId);
        byMember[accountId] = party;
    }

    /// <summary>Takes the player out; a party that is left with one member ends, and that member is alone again.</summary>
    public void Remove(Party party, long accountId)
    {
        party.Members.Remove(accountId);
        party.Ready.Remove(accountId);
        byMember.Remove(accountId);
        if (party.Leader == accountId && party.Members.Count > 0)
        {
            party.Leader = party.Members[0];
        }

        if (party.Members.Count == 1)
        {
            byMember.Remove(party.Members[0]);
            party.Members.Clear();
            party.Invitations.Clear();
        }
    }

    /// <summary>The connections of the members who are logged in, the player's own among them.</summary>
    public IEnumerable<Peer> PeersOf(Party party) => party.Members.Select(sessions.Find).OfType<Peer>();

    /// <summary>Tells every member of the player's party, or the player alone when they have none.</summary>
    public void TellParty(long accountId, Peer own, LobbyProtocol code, Action<IDataWriter> write)
    {
        foreach (var peer in Of(accountId) is { } party ? PeersOf(party) : [own])
        {
            peer.Send(code, write);
        }
    }
}
