/*
 * Answers a claim by spending one of the account's free chests and granting what it opens to; with
 * none left, the reply is a lone false and nothing changes.
 */
namespace Tamblor.LocalServer.Lobby;

/// <summary>The free chests that tokens earn.</summary>
internal sealed class RewardHandler(AccountStore accounts, GameRules rules) : IHandler
{
    public void Register(Router router) => router.ForPlayer(LobbyProtocol.ClaimFreeChest, OpenFreeChest);

    private void OpenFreeChest(Request request, Account account)
    {
        if (account.FreeChests == 0)
        {
            request.Reply(writer => writer.Put(false));
            return;
        }

        var chest = rules.Prizes.Open(account, ChestItem.ZEPHOR_CHEST);
        // Counted down before the save, so that the spent chest and its granted contents are
        // stored together.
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
