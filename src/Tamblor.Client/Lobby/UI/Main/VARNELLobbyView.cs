/*
 * Shows the main screen's buttons, badges and notices, reading nearly all of them from the user's
 * session. SetSession must run before the update methods, which read the session without a check.
 * Each update method redraws one part from the session's present state, so the module may call it
 * again after any event. Shop status, win count and the server's banner are not read from the
 * session but handed in. OnOpen refreshes what may have changed while the screen was closed.
 */
using Tamblor.Client.Collection;
using Tamblor.Client.Rewards;
using Tamblor.Client.Shop;

namespace Tamblor.Client.Lobby;

/// <summary>The main screen: everything that stands around the party between matches.</summary>
public sealed class VARNELLobbyView : Menu
{
    private const string StickerPlacement = "lobby";
    private const float CurrencyAlpha = 0.65f;

    public required TrophyRoadButton trophyRoad;
    public required LobbyTeamNotification lobbyTeamNotification;
    public required MatchmakingButton matchmakingButton;
    public required GameEventButton gameEventButton;
    public required List<LobbyCallToActionElement> lobbyCallToActionElements;
    public required CustomGameLobbyButton customGameButton;
    public required ProfileButton profileButton;
    public required Label username;
    public required LobbySideElement shopElement;
    public required Image shopNotifBadge;
    public required SmartText shopNotifText;
    public required Label lobbyMessageText;
    public required SceneObject lobbyMessageObject;
    public required PartyFinderIndicator partyFinderIndicator;
    public required LobbyCallToActionElement equipRuneCallToAction;
    public required RawImage stickerImage;
    public required RewardSpinnerLobbyButton spinnerButton;

    /// <summary>The inventory's button, which counts the parts that were never worn.</summary>
    public required LobbySideElement itemsButton;

    /// <summary>The menu's button, which counts the mail not yet read: the mailbox itself lies inside the menu.</summary>
    public required NotificationElement sidebarButton;

    /// <summary>The friends' button, which counts the requests that wait for an answer.</summary>
    public required LobbySideElement friendsButton;

    /// <summary>The news button, which counts the posts not yet seen.</summary>
    public required LobbySideElement newsButton;

    /// <summary>The characters' button, which counts the characters that can be upgraded.</summary>
    public required LobbySideElement animalsButton;

    /// <summary>The chat button's count of the lines not yet read, over every channel.</summary>
    public required NotificationElement chatNotification;
    public required ChatButton chatButton;

    /// <summary>Whether the server's banner may show at all.</summary>
    public bool showLobbyMessage = true;

    private IUserSessionData userSession = null!;

    /// <summary>It lies beneath the menus, so the navigation must not stack it.</summary>
    public override ViewType Type => ViewType.None;

    /// <summary>
    /// The screen carries its own chat button and unread count, so it asks for none in the header.
    /// </summary>
    public override bool ShowChatButtons => false;

    public override string Name => "header-lobby".ToLsTag();

    /// <summary>
    /// Comes before any update method: until then the session field is null, and reading through it
    /// would throw.
    /// </summary>
    public void SetSession(IUserSessionData session)
    {
        userSession = session;
        trophyRoad.SetSession(session);
        matchmakingButton.SetUserData(session);
    }

    /// <summary>
    /// Hands over the list itself, so the receiver gets the very elements that stand on this
    /// screen.
    /// </summary>
    public void RegisterCallToAction() => GlobalEvents.Fire(EventConstants.CallToAction.REGISTER_LOBBY_ELEMENTS, lobbyCallToActionElements);

    /// <summary>
    /// Redraws the parts that hang on the user's data, and ends with the rune and upgrade marks, so
    /// callers need not ask for those as well. The avatar, the game event and the custom game have
    /// methods of their own.
    /// </summary>
    public void UpdateContent()
    {
        profileButton.SetUserTag(userSession.UserEntry);
        trophyRoad.SetAmount(userSession.Domain<LeagueProgressDomain>().TrophyProgress);
        username.Text = userSession.DisplayName;
        sidebarButton.Display(userSession.Mails.Values.Count(mail => !mail.Read));
        UpdateFriendRequests();
        matchmakingButton.SetUserData(userSession);
        OnUpdatedRuneContent();
    }

    public void UpdateFriendRequests() => friendsButton.Display(userSession.FriendRequests.Count, glowAboveZero: true);

    public void OnUpdatedRuneContent()
    {
        animalsButton.Display(userSession.AnimalData.Values.Count(data => data.CanUpgrade), glowAboveZero: true);
        var runes = userSession.Domain<UserRunesDomain>();
        // Lights up if at least one character is owned and has an empty slot that some rune could
        // fill at its level; characters not owned don't count, however many slots they have.
        equipRuneCallToAction.SetStatus(
            userSession.AnimalData.Values.Any(data => data.isOwned && runes.HasEmptySlotWithEquippableRune(data.animal, data.level)));
    }

    public void UpdateAvatar() => profileButton.UpdateAvatar(userSession.Animal, userSession.CosmeticLoadout);

    public void UpdateMatchmakingState() => matchmakingButton.UpdateState();

    /// <summary>
    /// Gives the button the session anew, where UpdateMatchmakingState only has it look at its
    /// state again.
    /// </summary>
    public void UpdateMatchmakingButtonState() => matchmakingButton.SetUserData(userSession);

    public void UpdateWinCount(int count) => trophyRoad.SetTrophyCount(count);

    public void UpdateGameEvent()
    {
        var events = userSession.Domain<GameEventDomain>();
        var selected = events.GetSelected();
        gameEventButton.Show(selected);
        gameEventButton.SetCanClaim(events.HasClaimable());
        gameEventButton.SetTimer(selected);
    }

    public void UpdatePartyFinderIndicator()
    {
        if (!userSession.IsInPartyFinder)
        {
            partyFinderIndicator.Deactivate();
        }
        else if (!partyFinderIndicator.SceneObject.ActiveSelf)
        {
            partyFinderIndicator.Activate(userSession.PartyFinderTimestamp, userSession.IsPartyLeader);
        }

        // Runs in every case, so callers that update the indicator need not update the matchmaking
        // button too.
        UpdateMatchmakingState();
    }

    /// <summary>
    /// The custom game button and the event button take turns: exactly one of them is active.
    /// Within a custom game the matchmaking button is locked, and once the game is left it goes
    /// back to its usual state.
    /// </summary>
    public void UpdateCustomGameStatus()
    {
        var domain = userSession.Domain<CustomGameDomain>();
        customGameButton.SceneObject.SetActive(domain.IsInGame);
        gameEventButton.SceneObject.SetActive(!domain.IsInGame);
        if (domain.IsInGame)
        {
            customGameButton.Display(domain.GetData());
            matchmakingButton.SetLockedState();
        }
        else
        {
            UpdateMatchmakingState();
        }
    }

    public void SetShopStatus(ShopStatus status)
    {
        var shown = status.freeCount > 0 || status.newCount > 0;
        shopNotifBadge.SceneObject.SetActive(shown);
        shopElement.Highlight(shown);
        // A hidden badge keeps its old picture and text, which are set again before it next shows.
        if (!shown)
        {
            return;
        }

        // Free offers go before new ones: with 1 free and 3 new the badge says free, and only with
        // 0 free and 3 new does it say new.
        var (sprite, key) = status.freeCount > 0 ? ("lobby-shop-free", "free") : ("lobby-shop-new", "new");
        shopNotifBadge.Sprite = SpriteDatabase.GetSprite(sprite);
        shopNotifText.LocalizedText = key.ToLsTag();
    }

    public void ShowLobbyMessage(string text)
    {
        lobbyMessageText.Text = text;
        // The text is set even when the banner stays hidden; an empty or blank message is how the
        // banner is taken away.
        lobbyMessageObject.SetActive(showLobbyMessage && !string.IsNullOrWhiteSpace(text));
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        UpdateAvatar();
        // Paired with OnClose, which sends 1, so that listeners don't keep this value after the
        // screen closes. LobbyHeaderView takes the value but changes nothing by it.
        GlobalEvents.Fire(EventConstants.Header.SET_CURRENCY_ALPHA, CurrencyAlpha);
        UpdatePartyFinderIndicator();

        // Texture, place and size all come from the sticker's own data, so they are set together
        // on each opening.
        var (sticker, texture) = SeasonalStickerComponent.Get(StickerPlacement);
        stickerImage.Texture = texture;
        stickerImage.RectTransform.AnchoredPosition = new Vector2(sticker.positionOffsetX, sticker.positionOffsetY);
        stickerImage.RectTransform.Size = new Vector2(sticker.sizeX, sticker.sizeY);
    }

    protected override void OnClose()
    {
        base.OnClose();
        GlobalEvents.Fire(EventConstants.Header.SET_CURRENCY_ALPHA, 1f);
    }
}
