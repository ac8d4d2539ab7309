namespace Tamblor.Client.Collection;

/// <summary>Keeps the friends menu in step with the session and the party, and sends what the player asks of their friends.</summary>
public sealed class FriendsViewComponent : ViewComponent<FriendsView>
{
    private IUserSessionData userSession = null!;
    private bool firstOpen = true;

    protected override void OnCreatedView(FriendsView createdView)
    {
        base.OnCreatedView(createdView);
        userSession = UserSession.GetCurrent();
        view.Initialize(userSession);
        LobbyConnection.Sub<FriendResponseDAO>(LobbyProtocol.FriendResponse, OnFriendResponse);
        LobbyConnection.Sub<FriendAddDAO>(LobbyProtocol.FriendAdd, OnFriendAdd);
        LobbyConnection.Sub<FriendRemoveDAO>(LobbyProtocol.FriendRemove, OnFriendRemove);
        LobbyConnection.Sub<FriendRequestDAO>(LobbyProtocol.FriendRequest, OnFriendRequest);

        GlobalEvents.Sub<UserTag>(EventConstants.Friend.SEND_REQUEST, SendRequest);
        GlobalEvents.Sub<UserTag>(EventConstants.Friend.RESPOND_ACCEPT_REQUEST, tag => Respond(tag, accept: true));
        GlobalEvents.Sub<UserTag>(EventConstants.Friend.RESPOND_DECLINE_REQUEST, tag => Respond(tag, accept: false));
        GlobalEvents.Sub<UserTag>(EventConstants.Friend.REMOVE, Remove);
        GlobalEvents.Sub<FriendSuggestionEntry>(EventConstants.Friend.ACCEPT_SUGGESTION, AcceptSuggestion);
        GlobalEvents.Sub<UserTag>(EventConstants.Party.INVITED, view.Squelch);
        GlobalEvents.Sub<UserTag>(EventConstants.Party.UPDATE, _ => RefreshButtons());
        GlobalEvents.Sub<PartyAcceptDAO>(EventConstants.Party.NET_NEW_PARTY, _ => RefreshButtons());
        GlobalEvents.Sub<PartyJoinDAO>(EventConstants.Party.NET_JOIN, _ => RefreshButtons());
        GlobalEvents.Sub<PartyLeaveDAO>(EventConstants.Party.NET_LEAVE, _ => RefreshButtons());
        GlobalEvents.Sub(EventConstants.Party.LEAVE, RefreshButtons);
        GlobalEvents.Sub(EventConstants.Party.PRE_LEAVE, RefreshButtons);
        GlobalEvents.Sub(EventConstants.User.UPDATED_FRIENDS, DisplayAll);
        userSession.Friends.onUpdated += OnFriendsChanged;
        userSession.FriendRequests.onUpdated += OnRequestsChanged;
    }

    protected override void OnPreUnloaded()
    {
        userSession.Friends.onUpdated -= OnFriendsChanged;
        userSession.FriendRequests.onUpdated -= OnRequestsChanged;
        base.OnPreUnloaded();
    }

    protected override void OpenView()
    {
        if (firstOpen)
        {
            firstOpen = false;
            DisplayAll();
        }

        base.OpenView();
    }

    // Methods of this component, not lambdas that hold nothing of it, so that its unloading takes them off the bus.
    private void OnFriendRemove(FriendRemoveDAO dao) => GameLog.Info($"[Friends] {dao.Entry} is no friend any more");

    private void OnFriendRequest(FriendRequestDAO dao) => Say("friends-sent-you-request", dao.FriendRequestEntry.userTag.displayName);

    private static void Say(string key, string name) => Notice.Show(key.ToLsTag().LocalizeVariable(name));

    private void OnFriendsChanged(IReadOnlyList<EventData<UserTag, FriendElementData>> changes) => view.DisplayFriends();

    private void OnRequestsChanged(IReadOnlyList<EventData<UserTag, FriendRequestEntry>> changes) => view.DisplayRequests();

    private void DisplayAll()
    {
        view.DisplayFriends();
        view.DisplayRequests();
        view.DisplaySuggestions();
    }

    private void RefreshButtons()
    {
        foreach (var row in view.FriendRows)
        {
            row.UpdateInviteButton();
        }
    }

    private void OnFriendResponse(FriendResponseDAO dao)
    {
        switch (dao.ResponseCode)
        {
            case LobbyResponseCode.OK:
                Say("friends-request-sent", dao.TargetUserTag.displayName);
                break;
            case LobbyResponseCode.FriendAddFailed:
                Say("friends-failed-to-add", dao.TargetUserTag.displayName);
                break;
        }
    }

    private void OnFriendAdd(FriendAddDAO dao)
    {
        view.DisplaySuggestions();
        Say("friends-now-friends-with", dao.Entry.DisplayName);
    }

    private void SendRequest(UserTag tag)
    {
        OrvekAnalytics.PerformedAction("clickedSendFriendRequest", "");
        LobbyConnection.Send(PacketFactory.Friends.SendFriendRequest(tag.userTag));
    }

    private void Respond(UserTag tag, bool accept)
    {
        OrvekAnalytics.PerformedAction(accept ? "clickedAcceptFriendRequest" : "clickedDeclineFriendRequest", "");
        LobbyConnection.Send(PacketFactory.Friends.RespondToFriendRequest(tag.userTag, accept));
        userSession.FriendRequests.Remove(tag);
        GlobalEvents.Fire(EventConstants.User.UPDATED_FRIENDS);
    }

    private void Remove(UserTag tag)
    {
        OrvekAnalytics.PerformedAction("clickedRemoveFriend", "");
        userSession.Friends.Remove(tag);
        LobbyConnection.Send(PacketFactory.Friends.RemoveFriend(tag.userTag));
    }

    private void AcceptSuggestion(FriendSuggestionEntry entry)
    {
        userSession.FriendSuggestions.Remove(entry);
        view.DisplaySuggestions();
        OrvekAnalytics.PerformedAction("addedFriendSuggestion", "");
    }
}
