/*
 * Connects the friends menu to three sources: packets from the lobby, events on the global bus,
 * and the update hooks of the session's friend and request lists. OnCreatedView captures the
 * session and makes the subscriptions, and the first OpenView fills the lists. From then on the
 * handlers keep the menu current, either by redrawing whole lists or by touching one player's row.
 * Clicks in the menu arrive as global events carrying a tag, which the handlers turn into lobby
 * packets and local changes to the session.
 */
namespace Tamblor.Client.Collection;

/// <summary>Keeps the friends menu in step with the session and the party, and sends what the player asks of their friends.</summary>
public sealed class FriendsViewComponent : ViewComponent<FriendsView>
{
    private IUserSessionData userSession = null!;
    /// <summary>
    /// True until the first OpenView has filled the menu; later openings skip that and rely on the
    /// subscriptions having kept it current.
    /// </summary>
    private bool firstOpen = true;

    protected override void OnCreatedView(FriendsView createdView)
    {
        base.OnCreatedView(createdView);
        // Must come before the view's initialisation and the subscriptions, since the handlers
        // read this field rather than asking for the session again.
        userSession = UserSession.GetCurrent();
        view.Initialize(userSession);
        LobbyConnection.Sub<FriendResponseDAO>(LobbyProtocol.FriendResponse, OnFriendResponse);
        LobbyConnection.Sub<FriendAddDAO>(LobbyProtocol.FriendAdd, OnFriendAdd);
        LobbyConnection.Sub<FriendRemoveDAO>(LobbyProtocol.FriendRemove, OnFriendRemove);
        LobbyConnection.Sub<FriendRequestDAO>(LobbyProtocol.FriendRequest, OnFriendRequest);
        LobbyConnection.Sub<UserStateDAO>(LobbyProtocol.UserState, OnUserState);

        GlobalEvents.Sub<UserTag>(EventConstants.Friend.SEND_REQUEST, SendRequest);
        GlobalEvents.Sub<UserTag>(EventConstants.Friend.RESPOND_ACCEPT_REQUEST, tag => Respond(tag, accept: true));
        GlobalEvents.Sub<UserTag>(EventConstants.Friend.RESPOND_DECLINE_REQUEST, tag => Respond(tag, accept: false));
        GlobalEvents.Sub<UserTag>(EventConstants.Friend.REMOVE, Remove);
        GlobalEvents.Sub<FriendSuggestionEntry>(EventConstants.Friend.ACCEPT_SUGGESTION, AcceptSuggestion);
        GlobalEvents.Sub<UserTag>(EventConstants.Party.INVITED, view.Squelch);
        GlobalEvents.Sub<UserTag>(EventConstants.Party.UPDATE, view.Redisplay);
        GlobalEvents.Sub<PartyAcceptDAO>(EventConstants.Party.NET_NEW_PARTY, OnNewParty);
        GlobalEvents.Sub<PartyJoinDAO>(EventConstants.Party.NET_JOIN, dao => view.SetButton(dao.Joiner.tag, isInParty: true, invitable: false));
        GlobalEvents.Sub<PartyLeaveDAO>(EventConstants.Party.NET_LEAVE, dao => view.SetButton(dao.Leaver, isInParty: false, invitable: true));
        GlobalEvents.Sub(EventConstants.Party.LEAVE, FreeThePartysButtons);
        GlobalEvents.Sub(EventConstants.Party.PRE_LEAVE, FreeThePartysButtons);
        GlobalEvents.Sub(EventConstants.User.UPDATED, view.ShowLocalAvatar);
        // Respond fires this event itself, so answering a request comes back here and redraws all
        // three lists.
        GlobalEvents.Sub(EventConstants.User.UPDATED_FRIENDS, DisplayAll);
        userSession.Friends.onUpdated += view.DisplayFriends;
        userSession.FriendRequests.onUpdated += view.DisplayRequests;
    }

    protected override void OnPreUnloaded()
    {
        // A delegate is removed only when target and method match the one added, so this needs the
        // same session lists and the same view that OnCreatedView used.
        userSession.Friends.onUpdated -= view.DisplayFriends;
        userSession.FriendRequests.onUpdated -= view.DisplayRequests;
        base.OnPreUnloaded();
    }

    protected override void OpenView()
    {
        if (firstOpen)
        {
            firstOpen = false;
            view.DisplayFriends(userSession.Friends.GetData());
            view.DisplayRequests(userSession.FriendRequests.GetData());
            view.ShowLocalAvatar();
            view.DisplaySuggestions(userSession.FriendSuggestions);
        }

        base.OpenView();
    }

    // Methods of this component, not lambdas that hold nothing of it, so that its unloading takes them off the bus.
    private void OnFriendRemove(FriendRemoveDAO dao) => GameLog.Info($"[Friends] {dao.Entry} is no friend any more");

    private void OnFriendRequest(FriendRequestDAO dao) => Say("friends-sent-you-request", dao.FriendRequestEntry.userTag.displayName);

    private static void Say(string key, string name) => Notice.Show(key.ToLsTag().LocalizeVariable(name));

    private void DisplayAll()
    {
        // Suggestions have no update hook subscribed here, unlike friends and requests, so they
        // change on screen only when a handler redraws them.
        view.DisplayFriends(userSession.Friends.GetData());
        view.DisplayRequests(userSession.FriendRequests.GetData());
        view.DisplaySuggestions(userSession.FriendSuggestions);
    }

    private void OnUserState(UserStateDAO dao)
    {
        view.UpdateOnlineCounter();
        view.Redisplay(dao.UserEntry.userTag);
    }

    private void OnNewParty(PartyAcceptDAO dao)
    {
        string me = userSession.UserEntry.userTag;
        // The leader is put in front of the members and the local player is filtered out. With
        // leader A, members B and C, and B playing here, the buttons of A and C are set. A leader
        // who is also listed as a member is merely set twice to the same state.
        foreach (var tag in dao.Members.Select(member => member.tag).Prepend(dao.Leader).Where(tag => !tag.Equals(me)))
        {
            view.SetButton(tag, isInParty: true, invitable: false);
        }
    }

    private void FreeThePartysButtons()
    {
        // Reads the members the session holds at the moment of the event, so only players still
        // listed then become invitable again.
        foreach (var member in userSession.PartySession.GetMembers())
        {
            view.SetButton(member.tag, isInParty: false, invitable: true);
        }
    }

    private void OnFriendResponse(FriendResponseDAO dao)
    {
        // Any other response code passes without a notice.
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
        view.RemoveSuggestion(dao.Entry.userTag);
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
        // The request leaves the local list at once, without waiting for the lobby to confirm; the
        // event must follow the removal, or the redraw would still show it.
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
        // Drawn again by hand after the removal, so that the accepted entry disappears from the
        // menu.
        view.DisplaySuggestions(userSession.FriendSuggestions);
        OrvekAnalytics.PerformedAction("addedFriendSuggestion", "");
    }
}
