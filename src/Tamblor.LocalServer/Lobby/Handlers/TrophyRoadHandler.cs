namespace Tamblor.LocalServer.Lobby;

/// <summary>
/// The trophy road's claims, looked up by the trophies of the stop. Each is answered, so that no reward screen waits in vain: the
/// stop with what it gave, or why not.
/// </summary>
internal sealed class TrophyRoadHandler(AccountStore accounts, GameRules rules) : IHandler
{
    public void Register(Router router) => router.ForPlayer(LobbyProtocol.ClaimTrophyRoad, Claim);

    private static void Answer(Request request, LobbyResponseCode result, Action<IDataWriter>? write = null) =>
        request.Peer.Send(LobbyProtocol.TrophyRoadResponse, writer =>
        {
            writer.Put((byte)result);
            write?.Invoke(writer);
        });

    private void Claim(Request request, Account account)
    {
        var (trophies, wish) = (request.Body.GetUShort(), (Animal)request.Body.GetByteOrDefault());
        var road = rules.TrophyRoad.Build(rules.Seasons.Current);
        if (!road.Thresholds.TryGetValue(trophies, out var stop) || stop.reward is null)
        {
            Answer(request, LobbyResponseCode.NotFound);
            return;
        }

        if (account.LeaguePoints < stop.threshold)
        {
            Answer(request, LobbyResponseCode.UnavailableClaim);
            return;
        }

        if (!account.ClaimedTrophyRoad.Add(stop.id))
        {
            Answer(request, LobbyResponseCode.AlreadyClaimed);
            return;
        }

        // Experience goes to the character named, if the player has it.
        var picked = account.Animals.ContainsKey(wish) ? wish : account.Selected;
        var reward = rules.Prizes.Resolve(account, [stop.reward], picked).Single();
        rules.Grant(account, [reward]);
        accounts.Save(account);
        Answer(request, LobbyResponseCode.OK, writer =>
        {
            writer.Put(new TrophyRoadThreshold(stop.id, stop.threshold, reward));
            writer.Put(PromptUpsellBoxData.ShouldNotShow());
        });
    }
}
