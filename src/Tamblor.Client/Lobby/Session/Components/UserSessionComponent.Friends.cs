/*
 * Keeps the user's friends, friend requests and suggestions in step with what the lobby pushes.
 * SubscribeToFriends ties four messages to their handlers, which change the collections in
 * userSession. The add and request handlers fire UPDATED_FRIENDS after the change and only for a
 * tag not yet held, so listeners read the new lists and a repeated push stays silent. A presence
 * push can touch both a friend and a party member.
 */
namespace Tamblor.Client.Lobby;

// Friends, their requests and their presence.
public sealed partial class UserSessionComponent
{
    private void SubscribeToFriends()
    {
        LobbyConnection.Sub<UserStateDAO>(LobbyProtocol.UserState, OnUserState);
        LobbyConnection.Sub<FriendAddDAO>(LobbyProtocol.FriendAdd, OnFriendAdd);
        LobbyConnection.Sub<FriendRemoveDAO>(LobbyProtocol.FriendRemove, OnFriendRemove);
        LobbyConnection.Sub<FriendRequestDAO>(LobbyProtocol.FriendRequest, OnFriendRequest);
    }

    private void OnUserState(UserStateDAO dao)
    {
        var user = dao.UserEntry;
        GameLog.Warning($"{user.userTag} is now {user.state}");
        if (userSession.Friends.ContainsKey(user.userTag))
        {
            userSession.Friends[user.userTag] = new FriendElementData(user, userSession);
        }

        // Only a tag that already has a state is updated. The party handlers open and drop those
        // entries, so a push about someone without one adds nothing to the party.
        if (Party.ContainsState(user.userTag))
        {
            Party.UpdateState(user.userTag, user.state);
        }
    }

    private void OnFriendAdd(FriendAddDAO dao)
    {
        var tag = dao.Entry.userTag;
        if (!userSession.Friends.ContainsKey(tag))
        {
            userSession.Friends.Add(tag, new FriendElementData(dao.Entry, userSession));
            userSession.FriendRequests.Remove(tag);
            // The suggestion is matched by equality with an entry made from the tag alone, not by
            // a reference to the stored one.
            userSession.FriendSuggestions.Remove(new FriendSuggestionEntry(tag));
            GameLog.Info($"<color=red>[Friends Component] </color>Added Friend {tag} with state {dao.Entry.state}!");
            GlobalEvents.Fire(EventConstants.User.UPDATED_FRIENDS);
        }
    }

    private void OnFriendRemove(FriendRemoveDAO dao)
    {
        userSession.Friends.Remove(dao.Entry);
        GameLog.Info($"<color=red>[Friends Component] </color>Removed Friend {dao.Entry}!");
    }

    private void OnFriendRequest(FriendRequestDAO dao)
    {
        var request = dao.FriendRequestEntry;
        GameLog.Warning($"Received friend request from {request.userTag}");
        if (!userSession.FriendRequests.ContainsKey(request.userTag))
        {
            userSession.FriendRequests.Add(request.userTag, request);
            GlobalEvents.Fire(EventConstants.User.UPDATED_FRIENDS);
        }
    }
}
