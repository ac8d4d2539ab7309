/*
 * Runs the wait for a match between the play button, the party and the lobby server. A press
 * arrives as JOIN_QUEUE and flips the player's readiness; once the whole party is ready,
 * StartMatchmaking opens the screen without waiting for the server. Join, update and confirm
 * messages then move the count, which lastCount and lastMaxCount carry from one message to the
 * next. Leaving locally sets hasLeftLocally, which blocks StartMatchmaking until the next press.
 * Party, loadout and character events keep the three places current throughout, and custom games
 * borrow the same screen without its counts.
 */
namespace Tamblor.Client.Lobby;

/// <summary>Readies the player for the queue or takes them out of it, and shows how the queue fills.</summary>
public sealed class VARNELMatchmakingViewComponent : ViewComponent<VARNELMatchmakingView>
{
    private const string QueueMusic = "matchmaking";
    private const float MusicFadeSeconds = 1;
    private const float PrewarmIdleSeconds = 1;

    private IUserSessionData userSession = null!;
    private GameEventData currentEvent = null!;
    /// <summary>
    /// The count that an update has to exceed to be shown. It starts at the party's size, and a
    /// join message sets it to 1.
    /// </summary>
    private int lastCount;
    /// <summary>
    /// Kept for the confirm handler, which fills the queue to this number.
    /// </summary>
    private int lastMaxCount;

    /// <summary>Messages about a queue that was abandoned may still be on their way, and must not reopen the screen.</summary>
    private bool hasLeftLocally;

    private CustomGameDomain customGameDomain = null!;

    private PartySession Party => userSession.PartySession;

    protected override void OnCreatedView(VARNELMatchmakingView createdView)
    {
        base.OnCreatedView(createdView);
        userSession = UserSession.GetCurrent();
        currentEvent = userSession.Domain<GameEventDomain>().GetSelected();
        FollowQueue();
        FollowParty();
        GlobalEvents.Sub<GameEventData>(EventConstants.GameEvent.SELECTED, OnGameEventChanged);
        GlobalEvents.SubPersistent<Dictionary<ChatChannel, int>>(EventConstants.ChatConstants.NOTIFY_UNREAD_MSGS, UpdateChatNotifications);
        GlobalEvents.Sub<Loadout>(EventConstants.Loadout.UPDATED, OnLocalLoadoutUpdated);
        GlobalEvents.Sub<Animal>(EventConstants.Characters.SET, OnLocalAnimaUpdated);
        GlobalEvents.Sub<(ChatChannel Channel, ChatMessage Message)>(EventConstants.ChatConstants.ADDED_MESSAGE, OnAddedChatMessage);
        // Hands out a function and not a value, so whoever asks gets the flag as it stands at that
        // moment.
        GlobalEvents.RegisterPublisher(EventConstants.MatchMaking.HAS_LEFT_LOCALLY, () => hasLeftLocally);
        customGameDomain = userSession.Domain<CustomGameDomain>();
        customGameDomain.OnGameStarting += OnStartCustomGame;
        customGameDomain.OnGameFailedToStart += OnCustomGameFailed;
        // Empties the companions' places before the current members are put in, so none is left
        // from an earlier party.
        view.DisbandParty();
        Assign(Party.GetMembers());

        // Under the loading screen nothing of the lobby is drawn, so the queue's pictures would be made no sooner.
        GlobalEvents.Sub(EventConstants.Loading.FINISHED, () => CoroutineUtility.Start(PrewarmWhenIdle()));
    }

    protected override void OnPreUnloaded()
    {
        base.OnPreUnloaded();
        GlobalEvents.ClearPublisher(EventConstants.MatchMaking.HAS_LEFT_LOCALLY);
        // The domain belongs to the session and not to this view, so its events would otherwise go
        // on calling handlers whose view is gone.
        customGameDomain.OnGameStarting -= OnStartCustomGame;
        customGameDomain.OnGameFailedToStart -= OnCustomGameFailed;
    }

    private void FollowQueue()
    {
        LobbyConnection.Sub<MatchmakingJoinDAO>(LobbyProtocol.MatchmakingJoin, OnMatchmakingJoin);
        LobbyConnection.Sub<MatchmakingLeaveDAO>(LobbyProtocol.MatchmakingLeave, OnMatchmakingLeave);
        LobbyConnection.Sub<MatchmakingConfirmDAO>(LobbyProtocol.MatchmakingConfirm, OnMatchmakingConfirm);
        LobbyConnection.Sub<MatchmakingUpdateDAO>(LobbyProtocol.MatchmakingUpdate, OnMatchmakingUpdate);
        GlobalEvents.Sub(EventConstants.MatchMaking.JOIN_QUEUE, JoinQueue);
        GlobalEvents.Sub(EventConstants.MatchMaking.LEAVE_QUEUE, LeaveQueueLocally);
    }

    private void FollowParty()
    {
        GlobalEvents.Sub<bool>(EventConstants.Party.ON_INVITE_POPUP, OnInvitePopup);
        GlobalEvents.Sub<PartyAcceptDAO>(EventConstants.Party.NET_NEW_PARTY, OnNewParty);
        GlobalEvents.Sub<PartyJoinDAO>(EventConstants.Party.NET_JOIN, OnPartyJoin);
        GlobalEvents.Sub<PartyMember>(EventConstants.Party.NET_MEMBER_UPDATE, OnPartyMemberUpdate);
        GlobalEvents.Sub<PartyMember>(EventConstants.Party.NET_MEMBER_READY, OnPartyMemberReadyUpdate);
        GlobalEvents.Sub<PartyLeaveDAO>(EventConstants.Party.NET_LEAVE, OnUserLeftYourParty);
    }

    /// <summary>
    /// Has the queue's pictures made once the lobby's main screen has stood alone for a while: the first frames after the loading
    /// screen have their own work, and a menu's opening frames theirs.
    /// </summary>
    private IEnumerator<Wait> PrewarmWhenIdle()
    {
        var main = Scene.Find<VARNELLobbyView>(includeInactive: true);
        // The idle time must be unbroken: after 0.6 seconds, a single frame with the lobby view
        // closed or this screen open starts it again from 0. If no lobby view was found, the count
        // never rises and the loop runs until this view is gone.
        for (var idle = 0f; idle < PrewarmIdleSeconds; idle = main is { IsOpen: true } && !view.IsOpen ? idle + Time.DeltaTime : 0)
        {
            yield return Wait.Frame;
            // The view may have gone during the wait, so this is checked before the loop's
            // condition or Prewarm touches it again.
            if (view.IsUnloaded || view.IsDestroyed)
            {
                yield break;
            }
        }

        view.Prewarm();
    }

    private void UpdateChatNotifications(Dictionary<ChatChannel, int> unread) => view.SetChatNotificationCount(unread.Values.Sum());

    private void OnAddedChatMessage((ChatChannel Channel, ChatMessage Message) added) => view.chatButtonObject.OnAddedChatMessage(added.Channel);

    private void OnInvitePopup(bool isShown) => view.SetLeaveButtonPositioning(isShown);

    private void OnNewParty(PartyAcceptDAO dao) => Assign(dao.Members);

    private void OnPartyJoin(PartyJoinDAO dao) => Assign([dao.Joiner]);

    // The lobby echoes our own record under our tag exactly as we sent it.
    private void OnPartyMemberUpdate(PartyMember member) => view.UpdatePartyMember(member, member.tag == Party.LocalMember.tag);

    /// <summary>
    /// The event brings the loadout alone, so the animal comes from the party's record; the next
    /// handler does the reverse.
    /// </summary>
    private void OnLocalLoadoutUpdated(Loadout loadout) => ShowLocal(Party.LocalMember.animal, loadout);

    private void OnLocalAnimaUpdated(Animal animal) => ShowLocal(animal, Party.LocalMember.loadout);

    /// <summary>A toggle: pressed while ready, it leaves the queue.</summary>
    private void JoinQueue()
    {
        // A flipped copy; the party keeps the old record until UpdatePartyMember below.
        var member = PartyMember.Copy(Party.LocalMember, isReady: !Party.LocalMember.isReady);
        // Cleared before the branch, because StartMatchmaking refuses while it is set. A press
        // that takes readiness back sets it again through LeaveQueueLocally.
        hasLeftLocally = false;
        GameLog.Info($"<color=red>{member.tag} started Matchmaking! ready: {!member.isReady}, member count: {Party.MemberCount}</color>");
        var selected = userSession.Domain<GameEventDomain>().GetSelected();
        OrvekAnalytics.PerformedAction(member.isReady ? "clickedReady" : "clickedUnready", selected.eventId);
        if (member.isReady)
        {
            LobbyConnection.Send(PacketFactory.MatchMaking.Join());
        }
        else
        {
            LeaveQueueLocally();
        }

        Party.UpdatePartyMember(member);
        OnGameEventChanged(selected);
        GlobalEvents.Fire(EventConstants.Party.UPDATE, member.tag);
        // Needs the party already updated, so that the player's own new readiness counts. In a
        // party of two, the first to press stays in the lobby and the second opens the screen.
        if (Party.GetMembers().All(other => other.isReady))
        {
            StartMatchmaking();
        }
    }

    private void LeaveQueueLocally()
    {
        hasLeftLocally = true;
        LobbyConnection.Send(PacketFactory.MatchMaking.Leave());
        ReturnToLobby();
    }

    private void StartMatchmaking()
    {
        // A press, a join message and a confirm message can each lead here for the same wait. The
        // first opens the screen, and the later ones must not reset its count.
        if (view.IsOpen || hasLeftLocally)
        {
            return;
        }

        GameLog.Warning("Got a matchmaking join message");
        lastCount = Party.MemberCount;
        view.SetPlayerCount(0, 0);
        // Chat is offered when the user's interface settings show it and there is someone else in
        // the party.
        Show(canLeave: true, canChat: userSession.Domain<UserUiConfigDomain>().ShouldShow("chat") && !Party.IsAlone);
    }

    private void Show(bool canLeave, bool canChat)
    {
        view.SetShowLeaveButton(canLeave);
        view.SetShowChatButton(canChat);
        OpenView();
        Soundtrack.Play(QueueMusic);
    }

    private void ReturnToLobby()
    {
        CloseView();
        Soundtrack.PlayFade(LobbyContext.Music, MusicFadeSeconds);
    }

    private void OnGameEventChanged(GameEventData selected)
    {
        currentEvent = selected;
        view.SetGameModeEvent(currentEvent);
    }

    private void OnMatchmakingLeave(MatchmakingLeaveDAO dao)
    {
        GameLog.Warning($"Got a matchmaking leave message, {dao.EnteringMatch}");
        ReturnToLobby();
    }

    private void OnMatchmakingJoin(MatchmakingJoinDAO dao)
    {
        // May do nothing if the screen is open already, but the count below is set either way.
        StartMatchmaking();
        ShowCount(1, dao.MaxPlayerCount);
    }

    private void OnMatchmakingUpdate(MatchmakingUpdateDAO dao)
    {
        // Lets the count only rise: after a join with room for 10, an update to 4 shows 4/10, and
        // a late one saying 3 is dropped.
        if (dao.PlayerCount > lastCount)
        {
            ShowCount(dao.PlayerCount, dao.MaxPlayerCount);
        }
    }

    private void OnMatchmakingConfirm(MatchmakingConfirmDAO dao)
    {
        // Comes first because opening the screen shows the leave button, which the last step here
        // has to hide.
        StartMatchmaking();
        // Equal numbers switch the caption from searching to entering and light the icons of all
        // places. If no maximum has arrived yet, both are 0 and no count is shown.
        view.SetPlayerCount(lastMaxCount, lastMaxCount);
        view.SetShowLeaveButton(false);
    }

    private void ShowCount(int count, int max)
    {
        (lastCount, lastMaxCount) = (count, max);
        view.SetPlayerCount(count, max);
    }

    private void OnStartCustomGame(byte stage)
    {
        GameLog.Info($"START CUSTOM GAME WITH STAGE {stage}");
        // Other stages are only logged. The custom look is set before the screen opens, and
        // leaving and chat are not offered.
        if (stage == CustomGameStage.Starting)
        {
            view.SetCustomGameState(customGameDomain);
            Show(canLeave: false, canChat: false);
        }
    }

    private void OnCustomGameFailed(byte stage)
    {
        Notice.Show("custom-game-failed-start".ToLsTag());
        // A game can fail before the screen was opened, and then there is nothing to close and no
        // music to change back.
        if (view.IsOpen)
        {
            ReturnToLobby();
        }
    }

    private void OnPartyMemberReadyUpdate(PartyMember member)
    {
        // The wait needs the whole party ready, so one member who no longer is closes the screen.
        if (!member.isReady && view.IsOpen)
        {
            CloseView();
        }
    }

    private void OnUserLeftYourParty(PartyLeaveDAO dao)
    {
        // When the user is the one leaving, all companions go from the screen; otherwise just the
        // member who left.
        if (IsLocal(dao.Leaver))
        {
            view.DisbandParty();
        }
        else
        {
            view.RemoveMember(dao.Leaver);
        }
    }

    private void Assign(IEnumerable<PartyMember> members)
    {
        foreach (var member in members)
        {
            // A member who already has a place is updated there, so being listed twice does not
            // take a second one.
            view.AssignMember(member, IsLocal(member.tag));
        }
    }

    private void ShowLocal(Animal animal, Loadout loadout) => view.UpdatePartyMember(userSession.DressLocalMember(animal, loadout), true);

    private bool IsLocal(UserTag tag) => Party.LocalMember.Equals(tag);
}
