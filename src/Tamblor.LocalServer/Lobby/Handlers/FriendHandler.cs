/*
 * Keeps friend lists equal on both sides and passes the news to whoever is online. Ask stores a
 * request on the target's account, Answer takes it off again, and both go through Befriend when a
 * friendship results; Remove undoes one. Changes are saved before the messages about them go out,
 * and a player without a session is not sent any.
 */
namespace Tamblor.LocalServer.Lobby;

/// <summary>
/// Friend requests and friendships. A request is kept on the account that must answer it, and only that account can answer it; two
/// players who ask each other are friends at once.
/// </summary>
internal sealed class FriendHandler(AccountStore accounts, Sessions sessions, Friendships friendships) : IHandler
{
    /// <summary>
    /// Checked against the list of the player who asks or accepts.
    /// </summary>
    private const int MaxFriends = 100;
    private const int MaxWaitingAsks = 50;

    public void Register(Router router)
    {
        router.ForPlayer(LobbyProtocol.FriendAdd, Ask);
        router.ForPlayer(LobbyProtocol.FriendResponse, Answer);
        router.ForPlayer(LobbyProtocol.FriendRemove, Remove);
    }

    /// <summary>A request is answered under the code of an answer, which is also how a client hears that it was accepted.</summary>
    private static void Reply(Request request, string tag, LobbyResponseCode result) => request.Peer.Send(LobbyProtocol.FriendResponse, writer =>
    {
        writer.Put(tag);
        writer.Put((byte)result);
    });

    private void Ask(Request request, Account account)
    {
        string tag = request.Body.GetString();
        var target = accounts.FindByTag(tag);
        if (target is null || target.Id == account.Id || account.Friends.Contains(target.Id) || account.Friends.Count >= MaxFriends)
        {
            Reply(request, tag, LobbyResponseCode.FriendAddFailed);
            return;
        }

        // The target has already asked, so this counts as acceptance. The asker hears of it
        // through Befriend's FriendAdd message, not through Reply.
        if (account.FriendAsks.Exists(ask => ask.From == target.Id))
        {
            Befriend(account, target);
            return;
        }

        // Asking again while a request waits stores and sends nothing new, yet is still answered
        // with OK.
        if (!target.FriendAsks.Exists(ask => ask.From == account.Id))
        {
            var ask = new FriendAsk(account.Id, DateTimeUtility.UtcNow);
            target.FriendAsks.Add(ask);
            // New requests go to the end, so index 0 is the oldest: the 51st pushes out the first.
            if (target.FriendAsks.Count > MaxWaitingAsks)
            {
                target.FriendAsks.RemoveAt(0);
            }

            accounts.Save(target);
            sessions.Find(target.Id)?.Send(LobbyProtocol.FriendRequest, Friendships.Ask(account, ask.At).Serialize);
        }

        Reply(request, target.Tag, LobbyResponseCode.OK);
    }

    private void Answer(Request request, Account account)
    {
        bool accept = request.Body.GetBool();
        // The condition also does the removal. A result of 0 means that no such request was
        // waiting, so nobody can force a friendship by answering one.
        if (accounts.FindByTag(request.Body.GetString()) is not { } from || account.FriendAsks.RemoveAll(ask => ask.From == from.Id) == 0)
        {
            return;
        }

        if (accept && account.Friends.Count < MaxFriends)
        {
            Befriend(account, from);
        }
        else
        {
            // Reached on a refusal or a full friend list; the request is gone either way, and that
            // must be stored.
            accounts.Save(account);
        }
    }

    private void Befriend(Account one, Account other)
    {
        // Requests in both directions are cleared, and both accounts are saved before the second
        // loop tells either player.
        foreach (var (account, friend) in new[] { (one, other), (other, one) })
        {
            account.FriendAsks.RemoveAll(ask => ask.From == friend.Id);
            if (!account.Friends.Contains(friend.Id))
            {
                account.Friends.Add(friend.Id);
            }

            accounts.Save(account);
        }

        foreach (var (account, friend) in new[] { (one, other), (other, one) })
        {
            sessions.Find(account.Id)?.Send(LobbyProtocol.FriendAdd,
                writer => LoginSnapshot.FriendCodec.Write(writer, friendships.Entry(friend)));
        }
    }

    private void Remove(Request request, Account account)
    {
        // Remove returns false for someone who is not a friend, which ends the request without a
        // save or a message.
        if (accounts.FindByTag(request.Body.GetString()) is not { } friend || !account.Friends.Remove(friend.Id))
        {
            return;
        }

        friend.Friends.Remove(account.Id);
        accounts.Save(account);
        accounts.Save(friend);
        sessions.Find(friend.Id)?.Send(LobbyProtocol.FriendRemove, writer => writer.Put(account.Tag));
    }
}
