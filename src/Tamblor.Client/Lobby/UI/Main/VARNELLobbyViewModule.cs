/*
 * Connects the main screen to the session, global events and server packets. OnLoaded fetches the
 * session and gives it to the view; OnSystemFinishedLoading then subscribes, fills the screen and
 * opens it by firing the lobby's open event. After that most handlers just have the view redraw
 * one part from the session, while a few first check whom or what a message concerns. Rewards take
 * another path: they leave from the matchmaking button as flights to the trophy road, the header
 * or the tokens' receiver. OnUnloaded takes the custom game handlers off again.
 */
using Tamblor.Client.Rewards;
using Tamblor.Client.Shop;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Lobby;

/// <summary>Keeps the main screen in step with the user, the party and the server, and sends gains flying to their counters.</summary>
public sealed class VARNELLobbyViewModule : ViewModule<VARNELLobbyView>
{
    private const string VictoriesStat = "total-victories";

    private IUserSessionData userSession = null!;

    /// <summary>The server's last word for the lobby's banner, which may come before the screen is ready for it.</summary>
    private string lastPopupServerMessage = "";

    /// <summary>
    /// Looked up in the session at each use, so it can't be read before OnLoaded has set the
    /// session.
    /// </summary>
    private CustomGameDomain customGameDomain => userSession.Domain<CustomGameDomain>();

    public override Task OnSystemFinishedLoading()
    {
        // Must be subscribed before the open event is fired below, since that event is what opens
        // this screen.
        GlobalEvents.Sub(EventConstants.Lobby.OPEN, OpenView);
        GlobalEvents.Sub(EventConstants.Lobby.CLOSE, CloseView);
        FollowUser();
        FollowParty();
        FollowServer();

        // Filled before the opening, so the screen doesn't first appear with empty parts.
        view.UpdateContent();
        view.UpdateAvatar();
        view.UpdateGameEvent();
        view.UpdateCustomGameStatus();
        view.spinnerButton.UpdateData(GlobalEvents.QueryValue<SpinRewardData>(EventConstants.Ads.GET_SPIN_REWARD_DATA));
        GlobalEvents.Fire(EventConstants.Lobby.OPEN);
        GlobalEvents.Fire(EventConstants.Rendering.RENDER_PAUSE_TOGGLE, false);
        // The answer comes to OnUserProfile, which FollowServer has already subscribed; sent
        // earlier, the reply could find no listener.
        LobbyConnection.Send(PacketFactory.Profile.GetProfile(userSession.UserEntry));
        if (Preferences.HasKey(FirebaseEvents.FIRST_LOAD_LOBBY))
        {
            // The key marks a first load that is still to be logged. Deleting it makes the event
            // go out once, not at every later load.
            Preferences.DeleteKey(FirebaseEvents.FIRST_LOAD_LOBBY);
            FirebaseEvents.Log(FirebaseEvents.FIRST_LOAD_LOBBY);
        }

        // Shows a message that came before this point; with none, the text is still empty and the
        // banner is hidden.
        UpdateServerMessage();
        FollowCustomGame();
        return Task.CompletedTask;
    }

    protected override async Task OnLoaded()
    {
        await base.OnLoaded();
        // The session has to be there before anything else here: SetSession passes it to the view,
        // and the persistent subscriptions made later may call handlers at once that read it.
        userSession = UserSession.GetCurrent();
        view.RegisterCallToAction();
        view.SetSession(userSession);
        GlobalEvents.Sub<(ChatChannel Channel, ChatMessage Message)>(
            EventConstants.ChatConstants.ADDED_MESSAGE, added => view.chatButton.OnAddedChatMessage(added.Channel));
    }

    protected override Task OnUnloaded()
    {
        // These are plain events on the session's domain, which would otherwise go on calling this
        // module and its view. Each line mirrors one in FollowCustomGame, so a handler added there
        // needs its removal here; removing one that was never added does nothing.
        customGameDomain.OnExitGame -= view.UpdateCustomGameStatus;
        customGameDomain.OnNewGame -= OnCustomGameChanged;
        customGameDomain.OnMapChanged -= OnCustomGameChanged;
        customGameDomain.OnUserEntryEvent -= OnCustomGameEntry;
        customGameDomain.OnUserGroupChange -= OnCustomGameRegrouped;
        return base.OnUnloaded();
    }

    private void FollowUser()
    {
        // Persistent subscriptions can also deliver an event fired before this line, so their
        // handlers must be ready to run during loading.
        GlobalEvents.SubPersistent(EventConstants.User.UPDATED_ITEMS, UserSessionUpdated);
        GlobalEvents.SubPersistent(EventConstants.User.UPDATED, UserSessionUpdated);
        GlobalEvents.SubPersistent(EventConstants.User.UPDATED_MAIL, UserSessionUpdated);

        // The mailbox counts when a mail is read; the count itself is the session's to say.
        GlobalEvents.Sub<int>(EventConstants.Mail.NEW_COUNT, _ => UserSessionUpdated());
        GlobalEvents.Sub(EventConstants.Runes.UPDATED, OnRunesUpdated);

        // The inventory counts when it is built, before the lobby listens.
        GlobalEvents.SubPersistent<int>(EventConstants.Cosmetic.UNSEEN_COUNT, OnNewCosmeticCount);
        GlobalEvents.SubPersistent(EventConstants.User.UPDATED_FRIENDS, UserSessionFriendsUpdated);
        GlobalEvents.Sub<Loadout>(EventConstants.Loadout.UPDATED, OnLoadoutUpdated);
        GlobalEvents.Sub<Animal>(EventConstants.Characters.SET, OnAnimalSet);
        GlobalEvents.SubPersistent<GameEventData>(EventConstants.GameEvent.SELECTED, OnGameEventSelected);
        GlobalEvents.Sub(EventConstants.GameEvent.UPDATED, () => view.UpdateGameEvent());
        GlobalEvents.Sub<int>(EventConstants.Lobby.NOTIFY_NEWS, OnNewsNotification);
        GlobalEvents.SubPersistent<ShopStatus>(EventConstants.Shop.STATUS, OnShopStatus);
        GlobalEvents.Sub(EventConstants.Chest.CLAIM_FREE, OnRequestFreeChest);
        GlobalEvents.Sub<SpinRewardData>(EventConstants.Ads.UPDATE_SPIN_REWARD_DATA, OnSpinRewardData);
        GlobalEvents.Sub<GameRewardsData>(EventConstants.GameRewards.DISTRIBUTE_REQUEST, OnDistributeRewardRequest);
        GlobalEvents.SubPersistent<Dictionary<ChatChannel, int>>(EventConstants.ChatConstants.NOTIFY_UNREAD_MSGS, UpdateChatNotifications);
    }

    private void FollowParty()
    {
        GlobalEvents.Sub<UserTag>(EventConstants.Party.UPDATE, OnPartyUpdated);
        GlobalEvents.Sub(EventConstants.MatchMaking.LEAVE_QUEUE, OnLeaveMatchmaking);
        GlobalEvents.Sub<PartyJoinDAO>(EventConstants.Party.NET_JOIN, OnPartyJoined);
        GlobalEvents.Sub<PartyLeaveDAO>(EventConstants.Party.NET_LEAVE, OnPartyLeft);
        GlobalEvents.Sub<PartyMember>(EventConstants.Party.NET_MEMBER_READY, OnPartyMemberReadyChange);
        GlobalEvents.Sub<PartyAcceptDAO>(EventConstants.Party.NET_NEW_PARTY, OnNewParty);
        GlobalEvents.Sub<UserTag>(EventConstants.Party.NET_LEADER, OnPartyLeaderChanged);
        GlobalEvents.Sub(EventConstants.Party.FINDER_STATE_UPDATE, OnPartyFinderStateUpdate);
    }

    private void FollowServer()
    {
        LobbyConnection.Sub<CompleteQYIdLinkRegistrationDAO>(LobbyProtocol.CompleteQYIdLinkRegistration, OnCompleteRegistrationResponse);
        LobbyConnection.Sub<MatchmakingLeaveDAO>(LobbyProtocol.MatchmakingLeave, OnConfirmMatchmakingLeave);
        LobbyConnection.Sub<UserProfileDAO>(LobbyProtocol.UserProfile, OnUserProfile);
        // Persistent, since the server may send its banner before this subscription is made.
        LobbyConnection.Sub<ServerMessageDAO>(LobbyProtocol.ServerMessage, OnServerMessage, persistently: true);
    }

    private void FollowCustomGame()
    {
        customGameDomain.OnExitGame += view.UpdateCustomGameStatus;
        customGameDomain.OnNewGame += OnCustomGameChanged;
        customGameDomain.OnMapChanged += OnCustomGameChanged;
        customGameDomain.OnUserEntryEvent += OnCustomGameEntry;
        customGameDomain.OnUserGroupChange += OnCustomGameRegrouped;
    }

    private void UserSessionUpdated() => view.UpdateContent();

    private void UserSessionFriendsUpdated() => view.UpdateFriendRequests();

    private void OnRunesUpdated() => view.OnUpdatedRuneContent();

    private void OnLoadoutUpdated(Loadout loadout) => view.UpdateAvatar();

    private void OnAnimalSet(Animal animal) => view.UpdateAvatar();

    private void OnShopStatus(ShopStatus status) => view.SetShopStatus(status);

    /// <summary>
    /// Disables the button at once, without waiting for the server, whose answer comes to
    /// OnConfirmMatchmakingLeave and has the state read anew.
    /// </summary>
    private void OnLeaveMatchmaking() => view.matchmakingButton.SetDisableState();

    private void OnConfirmMatchmakingLeave(MatchmakingLeaveDAO dao) => view.UpdateMatchmakingState();

    private void OnPartyMemberReadyChange(PartyMember member) => view.UpdateMatchmakingState();

    private void OnNewParty(PartyAcceptDAO dao) => view.UpdatePartyFinderIndicator();

    private void OnPartyLeaderChanged(UserTag leader) => view.UpdatePartyFinderIndicator();

    private void OnPartyFinderStateUpdate() => view.UpdatePartyFinderIndicator();

    private void UpdateServerMessage() => view.ShowLobbyMessage(lastPopupServerMessage);

    private void OnNewCosmeticCount(int count) => view.itemsButton.Display(count, glowAboveZero: true);

    private void OnNewsNotification(int count) => view.newsButton.Display(count, glowAboveZero: true);

    private void OnSpinRewardData(SpinRewardData data) => view.spinnerButton.UpdateData(data);

    private void OnCustomGameChanged(CustomGameData game) => view.UpdateCustomGameStatus();

    private void OnCustomGameEntry(CustomGameUserState user, bool joined) => view.UpdateCustomGameStatus();

    private void OnCustomGameRegrouped(UserTag user, int group) => view.UpdateCustomGameStatus();

    private void OnGameEventSelected(GameEventData selected)
    {
        GameLog.Warning($"GAME MODE CHANGED TO {selected.gameMode.LocalizedName()}");
        // The argument serves only for the log; both calls read the session, so the view shows
        // what the domain holds as selected.
        view.UpdateMatchmakingButtonState();
        view.UpdateGameEvent();
    }

    private void OnPartyUpdated(UserTag member)
    {
        // Once the user has left the queue on this client, a party update doesn't touch the
        // button, which would otherwise lose the disabled state from OnLeaveMatchmaking. The
        // server's confirmation updates it without this check.
        if (!GlobalEvents.QueryValue<bool>(EventConstants.MatchMaking.HAS_LEFT_LOCALLY))
        {
            view.UpdateMatchmakingState();
        }
    }

    private void OnPartyLeft(PartyLeaveDAO dao)
    {
        // When the user is the one who left, the finder indicator is redrawn, which updates the
        // matchmaking button as well. When another member leaves, the button is updated directly
        // and a notice names the leaver.
        if (dao.Leaver == userSession.UserEntry)
        {
            view.UpdatePartyFinderIndicator();
        }
        else
        {
            view.UpdateMatchmakingState();
            view.lobbyTeamNotification.Display(dao.Leaver, hasLeft: true);
        }
    }

    private void OnPartyJoined(PartyJoinDAO dao)
    {
        view.lobbyTeamNotification.Display(dao.Joiner.tag, hasLeft: false);
        view.UpdateMatchmakingState();
    }

    private void UpdateChatNotifications(Dictionary<ChatChannel, int> unread) => view.chatNotification.Display(unread.Values.Sum());

    private void OnCompleteRegistrationResponse(CompleteQYIdLinkRegistrationDAO dao)
    {
        // Any other response code passes without a notice.
        if (dao.Response == LobbyResponseCode.OK)
        {
            Notice.Show("recieved-mail".ToLsTag());
        }
    }

    private void OnUserProfile(UserProfileDAO profile)
    {
        // Profiles of other users can arrive by the same packet and must not change this count. If
        // the stats are null or lack the victories entry, the count shown stays as it was.
        if (profile.UserTag == userSession.UserEntry && profile.Stats is { } stats && stats.TryGetValue(VictoriesStat, out var victories))
        {
            view.UpdateWinCount(victories);
        }
    }

    private void OnServerMessage(ServerMessageDAO dao)
    {
        // Messages for other channels are ignored. The text is kept as well as shown, so that
        // UpdateServerMessage can show it again once loading is done.
        if (dao.Channel == ServerMessageChannel.LobbyPopup)
        {
            lastPopupServerMessage = dao.ServerMessage;
            UpdateServerMessage();
        }
    }

    private void OnRequestFreeChest()
    {
        if (userSession.FreeChests == 0)
        {
            // Tells the player how much is still missing: if a chest took 100 and the progress
            // stood at 30, the notice would say 70. Nothing is sent to the server in this case.
            var missing = UserSession.TokensPerFreeChest - userSession.FreeChestsKeyProgression;
            Notice.Show("free-not-enough-bombs".ToLsTag().LocalizeVariable(missing));
            return;
        }

        LobbyConnection.Send(PacketFactory.Progression.ClaimFreeChest());
        // Fired right after the request, without waiting for the server's answer; the number of
        // free chests isn't lowered here.
        GlobalEvents.Fire(EventConstants.Reward.PRESHOW, true);
    }

    private void OnDistributeRewardRequest(GameRewardsData gains)
    {
        // The screen may have opened in this very frame, and have no layout yet.
        Canvases.ForceUpdate();
        // Every flight below starts from this one point, so it is worked out once, after the
        // layout has been brought up to date.
        var origin = view.matchmakingButton.resourceOrigin.WorldRect.Center;
        // A gain of zero must not start a flight, as FlyResource would still send one empty icon,
        // and a loss has nothing to fly. A gain of 25, with the default limit of ten icons, goes
        // as nine icons of 2 and one of 7.
        if (gains.leagueGain > 0)
        {
            FlyingResource.Start(view.trophyRoad, origin, gains.leagueGain, gains.delay);
        }

        foreach (var item in gains.rewards.MergeItemsQuantity())
        {
            // The header owns these three counters, so it picks the receiver itself, and a header
            // without a star point counter lets that item go. Tokens have their own event, and
            // items of any other type don't fly from here.
            if (item.type is ItemType.Coins or ItemType.Gems or ItemType.StarPoints)
            {
                GlobalEvents.Fire(EventConstants.FlyingResource.FLY_HEADER, new HeaderFlyItemData(item, origin, gains.delay));
            }
            else if (item.type == ItemType.Tokens)
            {
                GlobalEvents.Fire(EventConstants.FlyingResource.FLY_TOKENS, new FlyTokensData((int)item.quantity, origin, gains.delay));
            }
        }
    }
}
