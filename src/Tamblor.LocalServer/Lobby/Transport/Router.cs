namespace Tamblor.LocalServer.Lobby;

/// <summary>One feature of the lobby.</summary>
internal interface IHandler
{
    void Register(Router router);
}

/// <summary>Finds each message's handler. A message that is malformed, unknown or out of turn costs only itself.</summary>
internal sealed class Router(AccountStore accounts)
{
    private readonly Dictionary<LobbyProtocol, Action<Request>> routes = [];
    private readonly HashSet<string> reported = [];

    /// <summary>Serves a request that needs no login.</summary>
    public void ForAnyone(LobbyProtocol code, Action<Request> handle) => routes.Add(code, handle);

    /// <summary>
    /// Serves a request of a logged-in player. The account is read afresh each time, so a change that the handler does not save is gone.
    /// </summary>
    public void ForPlayer(LobbyProtocol code, Action<Request, Account> handle) => ForAnyone(code, request =>
    {
        if (request.Peer.AccountId is { } id && accounts.Find(id) is { } account)
        {
            var pity = account.Pity.Copy();
            handle(request, account);
            TellPity(request.Peer, id, account, pity);
        }
        else
        {
            ReportOnce($"Ignored {code} from a connection that is not logged in.");
        }
    });

    /// <summary>
    /// Whatever opened a box may have moved the player toward a guaranteed drop, which their shop shows; what was saved is what
    /// they are told.
    /// </summary>
    private void TellPity(Peer peer, long id, Account handled, BoxPity before)
    {
        if (handled.Pity.SameAs(before) || accounts.Find(id) is not { } saved || saved.Pity.SameAs(before))
        {
            return;
        }

        peer.Send(LobbyProtocol.PityUpdated, saved.Pity.Write);
    }

    /// <summary>Accepts a message that asks for nothing.</summary>
    public void Ignore(LobbyProtocol code) => ForAnyone(code, _ => { });

    public void Dispatch(Peer peer, byte[] message)
    {
        if (message.Length == 0)
        {
            return;
        }

        var body = new NetworkDataReader(message);
        var code = (LobbyProtocol)body.GetByte();
        if (!routes.TryGetValue(code, out var handle))
        {
            ReportOnce($"The request {code} is not served.");
            return;
        }

        try
        {
            handle(new Request(peer, code, body));
        }
        catch (InvalidDataException)
        {
            ReportOnce($"Dropped a malformed {code}.");
        }
        catch (Exception error)
        {
            // No answer will come, and a screen that waits for one is better off with the lost-connection dialog.
            Log.Error($"The request {code} failed: {error}");
            peer.Close();
        }
    }

    private void ReportOnce(string text)
    {
        if (reported.Add(text))
        {
            Log.Warning(text);
        }
    }
}
