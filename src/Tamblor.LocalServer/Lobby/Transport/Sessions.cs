namespace Tamblor.LocalServer.Lobby;

/// <summary>Who is logged in where. An account has one connection, because a second would never hear of the first one's changes.</summary>
internal sealed class Sessions(AccountStore accounts)
{
    private readonly Dictionary<long, Peer> peers = [];

    /// <summary>Raised when an account leaves its connection, for whatever reason.</summary>
    public event Action<long>? Ended;

    public Peer? Find(long accountId) => peers.GetValueOrDefault(accountId);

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
