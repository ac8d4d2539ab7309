namespace Tamblor.LocalServer.Lobby;

/// <summary>Who is logged in where. An account has one connection, because a second would never hear of the first one's changes.</summary>
internal sealed class Sessions(AccountStore accounts)
{
    private readonly Dictionary<long, Peer> peers = [];

    /// <summary>Raised when an account leaves its connection, for whatever reason.</summary>
    public event Action<long>? Ended;

    /// <summary>Raised once a login has been answered, so that what follows it reaches a client that knows who it is.</summary>
    public event Action<Peer, Account>? Welcomed;

    /// <summary>Everyone who is logged in.</summary>
    public IEnumerable<Peer> All => peers.Values;

    public Peer? Find(long accountId) => peers.GetValueOrDefault(accountId);

    public bool IsOnline(long accountId) => peers.ContainsKey(accountId);

    public void Welcome(Peer peer, Account account) => Welcomed?.Invoke(peer, account);

    public void Begin(Peer peer, long accountId)
    {
        End(peer);
        if (Find(accountId) is { } earlier)
        {
            End(earlier);
            earlier.Send(LobbyProtocol.ForceDisconnect);
            earlier.Close();
        }

        peer.AccountId = accountId;
        peers[accountId] = peer;
    }

    public void End(Peer peer)
    {
        if (peer.AccountId is not { } accountId)
        {
            return;
        }

        peer.AccountId = null;
        peers.Remove(accountId);
        Ended?.Invoke(accountId);
        accounts.EraseIfClosed(accountId);
    }
}
