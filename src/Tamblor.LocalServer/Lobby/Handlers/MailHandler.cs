/*
 * Answers a player's two mail requests, each of which looks a letter up by id in that account's
 * own mail. Reading sets a flag and sends nothing back, while claiming resolves the letter's
 * rewards into items, grants them, saves the account and reports a result code.
 */
namespace Tamblor.LocalServer.Lobby;

/// <summary>Marks mail read, and gives a mail's rewards once. Every claim is answered, so that no reward screen waits in vain.</summary>
internal sealed class MailHandler(AccountStore accounts, GameRules rules) : IHandler
{
    public void Register(Router router)
    {
        router.ForPlayer(LobbyProtocol.MailRead, Read);
        router.ForPlayer(LobbyProtocol.MailClaim, Claim);
    }

    private void Read(Request request, Account account)
    {
        // A letter already read does not match, so reading it again causes no second save.
        if (account.Mail.Find(letter => letter.Id == request.Body.GetString()) is { Read: false } letter)
        {
            letter.Read = true;
            accounts.Save(account);
        }
    }

    private void Claim(Request request, Account account)
    {
        var (id, wish) = (request.Body.GetString(), (Animal)request.Body.GetByteOrDefault());
        var letter = account.Mail.Find(letter => letter.Id == id);
        if (letter is null || letter.Rewards.Length == 0)
        {
            Answer(request, id, LobbyResponseCode.NotFound);
            return;
        }

        if (letter.Handled)
        {
            Answer(request, id, LobbyResponseCode.AlreadyClaimed);
            return;
        }

        // Experience goes to the character named, if the player has it.
        var picked = account.Animals.ContainsKey(wish) ? wish : account.Selected;
        var items = rules.Prizes.Resolve(account, letter.Rewards.Select(reward => reward.ToItem()), picked);
        // The grant and both flags reach the store in the one save below, so the items and the
        // mark that stops a second claim are kept together.
        rules.Grant(account, items);
        (letter.Read, letter.Handled) = (true, true);
        accounts.Save(account);
        Answer(request, id, LobbyResponseCode.OK, items);
    }

    /// <summary>
    /// The id is echoed on every result, and items follow the code only on success, so a refusal is
    /// just the id and one byte.
    /// </summary>
    private static void Answer(Request request, string id, LobbyResponseCode result, List<Item>? items = null) =>
        request.Peer.Send(LobbyProtocol.MailClaim, writer =>
        {
            writer.Put(id);
            writer.Put((byte)result);
            if (items is not null)
            {
                writer.PutList(CountWidth.Byte, items);
                writer.Put(PromptUpsellBoxData.ShouldNotShow());
            }
        });
}
