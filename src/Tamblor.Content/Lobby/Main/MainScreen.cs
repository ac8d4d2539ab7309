/*
 * Lays out the lobby as one inactive screen and hands its widgets to a VARNELLobbyView. Build
 * makes the side buttons first, then places them with the profile, play, mode and indicator
 * widgets, whose helpers return a scene object and give their component through an out parameter.
 * Those out variables are what the view's initializer reads at the end, so a widget has to be
 * built in the tree before the view can refer to it. Pointable and SideButton can also be used by
 * other screens. Destinations decides which buttons are hidden or get another action when their
 * screen is not in the catalogue.
 */
using Tamblor.Client.Collection;
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Client.Shop;

namespace Tamblor.Content.Lobby;

/// <summary>The frame around the party: who the player is on the left, the menu on the right, and what to play along the foot.</summary>
internal static class MainScreen
{
    /// <summary>
    /// MatchmakingScreen pins its cancel button, chat and tip by this margin too, so a change here
    /// moves them as well.
    /// </summary>
    public const float Margin = 4 * Kit.Unit;
    public const float CardWidth = 480;
    /// <summary>
    /// The height of both mode buttons; the message banner is placed above the foot by adding this
    /// to the margin.
    /// </summary>
    public const float FootHeight = 152;

    /// <summary>
    /// The trophy road is placed by this too: the card starts 2 units from the top and ends at 128
    /// plus 2 units, and the road starts at 128 plus 4, which leaves 2 units between them.
    /// </summary>
    private const float ProfileHeight = 128;
    /// <summary>
    /// Used both for the icon that is built and for the sprite that the profile button is given for
    /// an empty avatar, so the two agree.
    /// </summary>
    private const string EmptyAvatar = "icon-profile";
    private const float PlayWidth = 480;
    private const float PlayHeight = 184;
    private const float ModeWidth = 520;
    /// <summary>
    /// The height of a side button, which is 2 units wider than it is high. The daily spin takes
    /// the same size to fit into the grid.
    /// </summary>
    private const float SideButtonSize = 176;


    public static SceneObject Build()
    {
        // The mode buttons are pinned from the right edge, so their offset spans the margin, the
        // play button and a gap of 3 units.
        const float ModeX = Margin + PlayWidth + 3 * Kit.Unit;
        // OnlyWith hides the button without its screen, but the chain goes on, so the badge and
        // the pointer's element exist in either case.
        var characters = SideButton(Destinations.Opener(Destinations.Characters), "header-characters", "icon-characters")
            .Counted(out var animals).OnlyWith(Destinations.Characters).Pointable("equip-rune", Direction.Right, out var runeHint);
        var inventory = SideButton(Destinations.Opener(Destinations.Inventory), "lobby-inventory", "icon-emoji")
            .Counted(out var items).OnlyWith(Destinations.Inventory);
        // Has two marks: the counted badge from Counted, and a plate with a text of its own, which
        // the view gets as shopNotifBadge and shopNotifText. Both start hidden.
        var shop = SideButton(new AnimatedEventButton { clickEvent = EventConstants.Shop.OPEN }, "lobby-shop", "icon-shop")
            .Counted(out var shopElement).OnlyWith(Destinations.Shop).WithChildren(Kit.Plate("lobby-shop-new", Kit.Text(out var shopNews, TextLook.Small))
                .Out(out Image shopBadge).Pin(Align.TopRight, -Kit.Unit, -2 * Kit.Unit).Inactive());

        // C# evaluates this whole tree before the argument of With, so the view can read finished
        // parts such as play.callToActionElement. A new target for the pointer has to be added to
        // lobbyCallToActionElements as well, or the view is not told of it. The event and custom
        // game buttons share one place and the latter starts hidden, so only one of them should be
        // active at a time. On the right edge the chat is in the middle, with the friends one step
        // up and the news one step down.
        return Kit.Screen(
            CanvasOrder.Lobby,
            Kit.Box(1, 1).Pin(Align.TopRight, 200, 280).WithChildren(Kit.Render(out var sticker)),
            Profile(out var profile, out var name).Pin(Align.TopLeft, Margin, 2 * Kit.Unit),
            ProgressButtons.TrophyRoad(out var road).Pin(Align.TopLeft, Margin, ProfileHeight + 4 * Kit.Unit),
            Kit.Column(Kit.Row(characters, inventory).Gap(2 * Kit.Unit), Kit.Row(shop, Spinner(out var spinner)).Gap(2 * Kit.Unit))
                .Gap(3 * Kit.Unit).Aligned(Align.Left)
                .Pin(Align.Left, Margin, -2 * Kit.Unit),
            Kit.IconButton(Destinations.Opener(View.KeyOf<VARNELSidebarView>()), "icon-menu")
                .WithChildren(Kit.Badge(out var unreadMail).As(out var mailBadge).Inactive())
                .With(new NotificationElement { notificationObject = mailBadge, notificationText = unreadMail }, out var menuNotification)
                .Pin(Align.TopRight, 3 * Kit.Unit, 2 * Kit.Unit),
            Destinations.ChatSlot(out var unreadChat, out var chatButton).Pin(Align.Right, 3 * Kit.Unit),
            NewsScreens.Button(out var news).Pin(Align.Right, 3 * Kit.Unit, -(Kit.IconButtonSize + 2 * Kit.Unit)),
            FriendsButton(out var friends).Pin(Align.Right, 3 * Kit.Unit, Kit.IconButtonSize + 2 * Kit.Unit),
            GameModeWidgets.Event(out var mode).Sized(ModeWidth, FootHeight).Pin(Align.BottomRight, ModeX, Margin)
                .Lacking(Destinations.GameModes, ExplainMode),
            GameModeWidgets.CustomGame(out var custom).Sized(ModeWidth, FootHeight).Pin(Align.BottomRight, ModeX, Margin).Inactive(),
            Play(out var play).Pin(Align.BottomRight, Margin, Margin),
            FinderIndicator(out var finder).Pin(Align.TopRight, Margin, Kit.HeaderHeight + 13 * Kit.Unit),
            Kit.Pill(Kit.Icon("icon-bell", 48), Kit.Text(out var message, TextLook.Body).FontSize(28).Wide()).Sized(960)
                .Pin(Align.Bottom, -40, Margin + FootHeight + 2 * Kit.Unit).Inactive().As(out var banner),
            LobbyWidgets.TeamToast(out var toast, fromTop: 352))
        .Inactive().With(new VARNELLobbyView
        {
            trophyRoad = road,
            lobbyTeamNotification = toast,
            matchmakingButton = play,
            gameEventButton = mode,
            lobbyCallToActionElements = [play.callToActionElement, road.callToAction, mode.callToAction, runeHint, spinner.callToAction],
            customGameButton = custom,
            profileButton = profile,
            username = name,
            shopNotifBadge = shopBadge,
            shopNotifText = shopNews,
            lobbyMessageText = message,
            lobbyMessageObject = banner,
            partyFinderIndicator = finder,
            equipRuneCallToAction = runeHint,
            stickerImage = sticker,
            spinnerButton = spinner,
            itemsButton = items,
            sidebarButton = menuNotification,
            friendsButton = friends,
            newsButton = news,
            animalsButton = animals,
            chatNotification = unreadChat,
            chatButton = chatButton,
            shopElement = shopElement,
        });
    }

    /// <summary>The friends, above the chat; its badge, like the other side buttons', stays hidden.</summary>
    private static SceneObject FriendsButton(out LobbySideElement side) =>
        Kit.IconButton(Destinations.Opener(Destinations.Friends), "icon-friends").Named("lobby-friends")
            .WithChildren(Kit.Badge(out var count).Pin(Align.TopRight, -Kit.Unit, -Kit.Unit).As(out var badge).Inactive())
            .With(new NotificationElement { notificationObject = badge, notificationText = count }, out var notification)
            .With(side = new LobbySideElement { notificationElement = notification })
            .OnlyWith(Destinations.Friends);

    /// <summary>The daily spin beside the shop: lit while a spin is due, and counting down to the next one while it is not.</summary>
    private static SceneObject Spinner(out RewardSpinnerLobbyButton spinner)
    {
        const float Caption = 44;
        // Kept in a variable because the scaling component put on it next needs the icon's own
        // transform.
        var wheel = Kit.Icon("icon-gift", 112).Pin(Align.Top, y: Kit.Unit / 2);
        // Grows only the icon, from 112 to about 121 (112 × 1.08), and leaves the plate and
        // captions still. The spinner gets the component as scaleEffect.
        wheel.With(new ScalingElement { toScale = wheel.Transform, from = 1, to = 1.08f, loopDuration = 0.6f }, out var scale);
        // Pulses by itself once active, so the spinner component needs only the object.
        var sparkles = Kit.Picture("shape-sparkle").Sized(56, 56).Pin(Align.TopRight, Kit.Unit, Kit.Unit).Tinted(Palette.Yellow).Pulsing(1.2f)
            .Inactive();
        // Starts with the inactive plate and all three captions hidden. The captions share one
        // strip at the foot, and the ad and coin icons share one corner, so at most one of each
        // group should be active or they overlap. The button is made inside Pressed and fetched
        // back by Out, so Out has to follow Pressed.
        return Kit.Picture(RewardSpinnerLobbyButton.InactiveSprite).Out(out Image plate).Named("lobby-spin")
            .Sized(SideButtonSize + 2 * Kit.Unit, SideButtonSize).Pressed(new AnimatedSmartButton()).Out(out AnimatedSmartButton button)
            .Pointable("spin-rewards", Direction.Top, out var hint)
            .WithChildren(
                EffectWidgets.Glow(out var glow),
                wheel,
                Kit.Icon("icon-ad", 48).Pin(Align.TopLeft, 2 * Kit.Unit, Kit.Unit).As(out var ads),
                Kit.Icon("icon-coin", 48).Pin(Align.TopLeft, 2 * Kit.Unit, Kit.Unit).As(out var reward).Inactive(),
                sparkles,
                Kit.Text(out var free).FontSize(28).Dock(Align.Bottom, Caption, 14).Inactive(),
                Kit.Text(out var timer).FontSize(28).Dock(Align.Bottom, Caption, 14).Inactive(),
                Kit.Text("lobby-spin-unavailable").FontSize(26).Dock(Align.Bottom, Caption, 14).Out(out SmartText unavailable).Inactive())
            .With(spinner = new RewardSpinnerLobbyButton
            {
                freeText = free,
                timerText = timer,
                unavailableText = unavailable,
                backgroundImage = plate,
                glowingElement = glow,
                button = button,
                scaleEffect = scale,
                sparkles = sparkles,
                adsGroup = ads,
                rewardIconGroup = reward,
                callToAction = hint,
            });
    }

    /// <summary>Lets a button ask for the new player's pointer, under the id of a rule in the remote configuration.</summary>
    public static SceneObject Pointable(this SceneObject button, string id, Direction side, out LobbyCallToActionElement element)
    {
        // The finger stops just inside the edge, and leaves the caption free.
        const float Inset = 8 * Kit.Unit;
        // A box of 1 by 1 marks the spot that is pointed at. Right gives the middle of the right
        // edge, TopLeft the corner moved in on both axes, and any other direction the middle of
        // the top edge; a direction that needs another spot needs its own case.
        var target = side switch
        {
            Direction.Right => Kit.Box(1, 1).Pin(Align.Right, Inset),
            Direction.TopLeft => Kit.Box(1, 1).Pin(Align.TopLeft, Inset, Inset),
            _ => Kit.Box(1, 1).Pin(Align.Top, y: Inset),
        };
        // The target is a child of the button and so moves with it. The button itself is returned,
        // and the element goes out to the caller, who has to pass it to whatever shows the
        // pointer.
        return button.WithChildren(target)
            .With(new LobbyCallToActionElement { id = id, target = target.Rect(), preferredDirection = side }, out element);
    }

    private static void ExplainMode()
    {
        // Read when the button is pressed, not when the screen is built, so the popup describes
        // the mode selected at that moment. Build attaches this only where the mode selector is
        // missing from the catalogue.
        var mode = UserSession.GetInterface<GameEventDomain>().GetSelected().gameMode;
        DescriptionPopup.Show(mode.LocalizedName(), mode.LocalizedDescription(), GameModeDatabase.Get(mode).icon);
    }

    /// <summary>
    /// The key is both the caption and the object's name. The negative offset lifts the icon half a
    /// unit over the plate's top edge, and the caption strip has the same measures as the daily
    /// spin's, so captions in one row line up.
    /// </summary>
    public static SceneObject SideButton(SmartButton button, string key, string icon) =>
        Kit.Picture(Kit.PlateOf(ButtonStyle.Blue)).Named(key).Sized(SideButtonSize + 2 * Kit.Unit, SideButtonSize).Pressed(button)
            .WithChildren(
            Kit.Icon(icon, 128).Pin(Align.Top, y: -Kit.Unit / 2),
            Kit.Text(key).FontSize(30).Dock(Align.Bottom, 44, 14));

    /// <summary>Gives a side button the badge and glow that its element is handed counts for, and keeps hidden.</summary>
    private static SceneObject Counted(this SceneObject button, out LobbySideElement side) =>
        button.WithChildren(EffectWidgets.Glow(out var glow), Kit.Badge(out var count).As(out var badge).Inactive())
            .With(new NotificationElement { notificationObject = badge, notificationText = count }, out var notification)
            .With(side = new LobbySideElement { notificationElement = notification, glowingElement = glow });

    private static SceneObject Profile(out ProfileButton button, out SmartText name)
    {
        // The empty icon, the rendered avatar and the hidden loading ring lie centred on one
        // another; the profile button is handed all three and can switch between them.
        var portrait = Kit.Rounded(Palette.Sky.Lighter(0.45f), 20, Palette.Sky).Sized(100, 100).WithChildren(
            Kit.Icon(out var empty, EmptyAvatar, 72).Pin(Align.Center),
            Kit.Render(out var avatar, 90, 90).Pin(Align.Center),
            EffectWidgets.Loading(30).Pin(Align.Center).As(out var loading).Inactive());
        // Without a profile screen the card turns into a way to change the name: it shows a
        // pencil, and a press opens NameChangePopup. With the screen, the pencil's place is null
        // and the press only opens the profile. Lacking adds its action to the SmartButton already
        // on the card, so it has to come after Pressed. A long name may shrink from 40 down to 26.
        return Kit.Plate(
            "button-trophyroad-normal",
            portrait,
            Kit.Text(out name).FontSize(40).Verbatim().Tune<Label>(label => label.MinFontSize = 26).Aligned(Align.Left).Wide(),
            Destinations.Has(Destinations.Profile) ? null : Kit.Icon("icon-edit", 48))
        .Named("profile").Sized(CardWidth, ProfileHeight).Pad(new Insets(12, 6, 20, 14)).Gap(2 * Kit.Unit)
        .Pressed(button = new ProfileButton
        {
            avatar = avatar,
            emptyImage = empty,
            emptySprite = SpriteLibrary.Get(EmptyAvatar),
            loadingIndicator = loading,
        })
        .Lacking(Destinations.Profile, View.Open<NameChangePopup>);
    }

    private static SceneObject Play(out MatchmakingButton widget)
    {
        // The click sound is switched off on the button that Clickable hands out, so these calls
        // have to come before the assignment below.
        var plate = Kit.Plate(
            ButtonStyle.Yellow, Kit.Text(out var caption, TextLook.Huge).Tune<Label>(label => label.Uppercase = true).FontSize(96))
            .Named("play").Out(out Image face).Sized(PlayWidth, PlayHeight).Pin(Align.Center).Clickable(out var button)
            .Pointable("play", Direction.TopLeft, out var pointer);
        (button.sound, face.SpriteScale) = (false, 1.4f);
        // The pill floats above the play button: it is 8 units high and starts 9 units over the
        // top edge, which leaves a gap of 1 unit. The switcher takes the icon's present sprite for
        // false, so that state shows the energy icon it was built with, and true shows the
        // doubler.
        var energy = Kit.Pill(Kit.Icon(out var icon, "icon-energy", 56), Kit.Text(out var keys))
            .Named("play-energy").Pad(new Insets(2 * Kit.Unit, 0, 2 * Kit.Unit, 0))
            .Sized(0, 8 * Kit.Unit).Pin(Align.TopRight, 0, -9 * Kit.Unit)
            .With(new BoolSpriteSwitcher { image = icon, onTrue = SpriteLibrary.Get("icon-doubler"), onFalse = icon.Sprite! },
                out var doubler);

        // The component sits on the outer box, not on the plate that is pressed, and starts
        // disabled. The box also serves as resourceOrigin and is the size of the plate, so pinning
        // it places both.
        return Kit.Box(PlayWidth, PlayHeight).AsRect(out var origin).WithChildren(energy, plate).With(widget = new MatchmakingButton
        {
            Enabled = false,
            resourceOrigin = origin,
            keysText = keys,
            buttonImage = face,
            tokenSpriteSwitcher = doubler,
            buttonText = caption,
            button = button,
            callToActionElement = pointer,
        });
    }

    /// <summary>
    /// Starts hidden and is handed to the view as partyFinderIndicator. The time has a fixed width,
    /// so its changing digits do not push the ring and the leave button about.
    /// </summary>
    private static SceneObject FinderIndicator(out PartyFinderIndicator indicator) => Kit.Card(
        Kit.Text("party-finder-searching").FontSize(30),
        Kit.Text(out var time).Tinted(Palette.Yellow).Sized(136),
        EffectWidgets.Loading(64, delay: 0).Out(out Image loading),
        Kit.IconButton(out var leave, "icon-close", ButtonStyle.Red, 72).Named("party-finder-leave"))
        .Tinted(Palette.Panel).Inactive()
        .With(new PartyFinderIndicator { timeText = time, loadingIconImage = loading, leaveButton = leave }, out indicator);
}
