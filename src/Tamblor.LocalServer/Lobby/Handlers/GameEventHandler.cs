namespace Tamblor.LocalServer.Lobby;

/// <summary>
/// The events on offer, and the player's choice among them. A party plays its leader's choice, so only the leader chooses, and the
/// choice is told to every member as if they had made it.
/// </summary>
internal sealed class GameEventHandler(AccountStore accounts, GameRules rules, PartyBook parties) : IHandler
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
        var party = parties.Of(account.Id);
        var verdict = rules.Events.Find(entry => entry.eventId == id) switch
        {
            _ when party is not null && party.Leader != account.Id => LobbyResponseCode.NotAuthorized,
            null => LobbyResponseCode.NotFound,
            var chosen when chosen.requiredTrophies > account.HighestTrophies => LobbyResponseCode.EventNotUnlocked,
            _ => LobbyResponseCode.OK,
        };
        void Write(IDataWriter writer)
        {
            writer.Put(id);
            writer.Put((byte)verdict);
        }

        if (verdict != LobbyResponseCode.OK)
        {
            request.Reply(Write);
            return;
        }

        // The members follow the choice even once they leave, as their lobbies then show it.
        foreach (var member in party?.Members.Select(accounts.Find).OfType<Account>() ?? [account])
        {
            member.SelectedEvent = id;
            accounts.Save(member);
        }

        party?.Ready.Clear();
        parties.TellParty(account.Id, request.Peer, LobbyProtocol.SelectGameEvent, Write);
    }
}
