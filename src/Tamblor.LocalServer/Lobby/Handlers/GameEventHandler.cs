namespace Tamblor.LocalServer.Lobby;

/// <summary>The events on offer, and the player's choice among them.</summary>
internal sealed class GameEventHandler(AccountStore accounts, GameRules rules) : IHandler
{
    public void Register(Router router)
    {
        router.ForPlayer(LobbyProtocol.DescribeGameEvent, (request, _) => request.Reply(WriteEvents));
        router.ForPlayer(LobbyProtocol.SelectGameEvent, Select);
        router.ForPlayer(LobbyProtocol.ClaimGameEvent, (request, _) => RefuseClaim(request));
    }

    /// <summary>Only a time-limited event has a reward to claim, and all of ours are permanent.</summary>
    private static void RefuseClaim(Request request) => request.Reply(writer =>
    {
        writer.Put(request.Body.GetString());
        writer.Put((byte)LobbyResponseCode.UnavailableClaim);
        writer.PutList<Item>(CountWidth.Byte, []);
    });

    private void WriteEvents(IDataWriter writer)
    {
        writer.PutList(CountWidth.Byte, rules.Events);
        writer.PutList<GameEventData>(CountWidth.Byte, []);
    }

    private void Select(Request request, Account account)
    {
        string id = request.Body.GetString();
        var verdict = rules.Events.Find(entry => entry.eventId == id) switch
        {
            null => LobbyResponseCode.NotFound,
            var chosen when chosen.requiredTrophies > account.HighestTrophies => LobbyResponseCode.EventNotUnlocked,
            _ => LobbyResponseCode.OK,
        };
        if (verdict == LobbyResponseCode.OK)
        {
            account.SelectedEvent = id;
            accounts.Save(account);
        }

        request.Reply(writer =>
        {
            writer.Put(id);
            writer.Put((byte)verdict);
        });
    }
}
