namespace Tamblor.Client.Lobby;

// Friends, their requests and their presence.
public sealed partial class UserSessionComponent
{
    private void SubscribeToFriends()
    {
        LobbyConnection.Sub<UserStateDAO>(LobbyProtocol.UserState, OnUserState);
        LobbyConnection.Sub<FriendAddDAO>(LobbyProtocol.FriendAdd, OnFriendAdd);
        LobbyConnection.Sub<FriendRemoveDAO>(LobbyProtocol.FriendRemove, dao => userSession.Friends.Remove(dao.Entry));
        LobbyConnection.Sub<FriendRequestDAO>(LobbyProtocol.FriendRequest, OnFriendRequest);
    }

    private void OnUserState(UserStateDAO dao)
    {
        var user = dao.UserEntry;
        if (userSession.Friends.ContainsKey(user.userTag))
        {
            userSession.Friends[user.userTag] = new FriendElementData(user, userSession);
        }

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
            userSession.FriendSuggestions.Remove(new FriendSuggestionEntry(tag));
            GlobalEvents.Fire(EventConstants.User.UPDATED_FRIENDS);
        }
    }

    private void OnFriendRequest(FriendRequestDAO dao)
    {
        var request = dao.FriendRequestEntry;
        if (!userSession.FriendRequests.ContainsKey(request.userTag))
        {
            userSession.FriendRequests.Add(request.userTag, request);
            GlobalEvents.Fire(EventConstants.User.UPDATED_FRIENDS);
        }
    }
}
