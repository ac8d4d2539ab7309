namespace Tamblor.LocalServer.Lobby;

/// <summary>The free chests that tokens earn, and the state of the reward calendar.</summary>
internal sealed class RewardHandler(AccountStore accounts, GameRules rules) : IHandler
{
    public void Register(Router router)
    {
        router.ForPlayer(LobbyProtocol.ClaimFreeChest, OpenFreeChest);
        router.ForPlayer(LobbyProtocol.DailyTracking, (request, _) => request.Reply(new TrackingClaimData().Serialize));
    }

    private void OpenFreeChest(Request request, Account account)
    {
        if (account.FreeChests == 0)
        {
            request.Reply(writer => writer.Put(false));
            return;
        }

        var chest = rules.Prizes.Open(account, ChestItem.ZEPHOR_CHEST);
        account.FreeChests--;
        rules.Grant(account, [chest]);
        accounts.Save(account);
        request.Reply(writer =>
        {
            writer.Put(true);
            writer.Put(chest);
        });
    }
}
