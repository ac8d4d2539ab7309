/*
 * Builds the event selector, the tiles it scrolls through, the backgrounds of those tiles and the
 * popup that describes an event. Register puts the selector and the popup in the asset catalog;
 * the tile is not registered there but travels inside the selector as its element template.
 * Backgrounds are separate templates, keyed by game mode, and belong under the empty background
 * parent that Tile leaves at the back. The builders set up widgets and starting states, and the
 * attached components receive references to change them.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Client.Rewards;
using Tamblor.Common.Data;
using static Tamblor.Content.UI.Kit;

namespace Tamblor.Content.Rewards;

/// <summary>The event selector, its tiles and their backgrounds, and the popup that explains an event.</summary>
internal static class GameEventScreens
{
    private const float TileWidth = 340;
    private const float TileHeight = 640;
    /// <summary>
    /// Splits a tile into its upper card and its foot: with a height of 640, the card gets 490.
    /// Tile and Background both measure from it, so name, badge and artwork move together.
    /// </summary>
    private const float FootHeight = 150;
    private const float ModeIconSize = 160;
    private const float LockedModeTint = 0.5f;

    /// <summary>The colour of each mode's tile; the rest are blue.</summary>
    private static readonly Dictionary<GameMode, Color> ModeColors = new()
    {
        [GameMode.BattleRoyale] = Palette.Sky,
        [GameMode.VarnelBR] = Palette.Sky,
        [GameMode.TeamDeathMatch] = Palette.Red.Lighter(0.1f),
        [GameMode.Showdown] = Palette.Orange,
        [GameMode.FreeForAll] = Palette.Purple.Lighter(0.15f),
        [GameMode.StarGrab] = Palette.Yellow.Darker(0.1f),
        [GameMode.Varnel] = Palette.Green,
    };

    /// <summary>
    /// Only the two top-level screens are registered, each under its component type.
    /// </summary>
    public static void Register()
    {
        AssetCatalog.RegisterTemplate<GameEventSelectorView>(Selector);
        AssetCatalog.RegisterTemplate<GameEventDescriptionPopup>(Description);
    }

    /// <summary>The backgrounds of the event tiles, one for each game mode and one for a locked tile.</summary>
    public static GameEventBgPair[] Backgrounds() =>
    [
        new("locked", new Template<GameEventElementBackground>(() => Background(Palette.Shade, locked: true))),
        .. Enum.GetValues<GameMode>().Select(mode =>
            new GameEventBgPair(mode.KeyName(), new Template<GameEventElementBackground>(() => Background(ModeColors.GetValueOrDefault(mode, Palette.Sky), locked: false)))),
    ];

    private static SceneObject Selector()
    {
        // The row starts empty and its rect becomes elementParent, the place for the tiles made
        // from elementTemplate.
        var tiles = Row().Gap(3 * Unit).Pad(4 * Unit, 2 * Unit).AsRect(out var parent);
        // The over-scroll pointers are children of the scroll view, not of the row, so they stay
        // put while the tiles move.
        var scroll = Scroll(out var scrolling, tiles, horizontal: true).Grow()
            .WithChildren(PointerWidgets.OverScroll(out var pointers, horizontal: true));
        var custom = Button(out var customButton, "custom-game-button-title", ButtonStyle.Purple, "icon-friends");
        // The one-unit box draws nothing; it marks the button's top left corner as the place for
        // the custom game popup, and moves with the button.
        var foot = Row(Spacer(), custom.WithChildren(Box(1, 1).Pin(Align.TopLeft).AsRect(out var popupPlace))).Gap(2 * Unit);
        var behind = Box().Fill().With(new ScrollingBackground(), out var backdrop);
        return Menu(behind, scroll, foot).With(new GameEventSelectorView
        {
            customGameButton = customButton,
            elementTemplate = new Template<GameEventElement>("game-event-tile", Tile),
            elementParent = parent,
            customGamePopupTransform = popupPlace,
            scrollingBackground = backdrop,
            outOfBoundsCallToAction = pointers,
            scrolLRect = scrolling,
        });
    }

    /// <summary>
    /// Lays out a tile with its optional parts present but hidden: badge, banner, timer, lock and
    /// claim tag. The component receives each as a group to switch on, so a new optional part
    /// should also start inactive.
    /// </summary>
    private static SceneObject Tile()
    {
        // Empty on purpose of the wiring below: it is the first child, so a background put into it
        // later stays behind everything else in the tile.
        var backgrounds = Box().Fill().AsRect(out var backgroundParent);
        var modeIcon = Icon(out var modeImage, size: ModeIconSize).Pin(Align.Top, y: 7 * Unit);
        // Every name at one size: a long one takes a second line rather than shrinking below its neighbours.
        var name = Text(out var modeName, TextLook.Heading).Tune<Label>(label => label.WordWrap = true)
            .Dock(Align.Bottom, FootHeight - 3 * Unit, Unit);
        // Sits just above the foot, since its offset is FootHeight plus a margin, and so keeps
        // clear of the mode name.
        var badge = Pill(Icon(out var eventImage, size: 7 * Unit),
                Column(Text(out var eventName, TextLook.Heading), Text(out var eventDescription, TextLook.Small)).Gap(0))
            .Gap(Unit).Pad(2 * Unit, Unit).Pin(Align.Bottom, y: FootHeight + 2 * Unit).Inactive();
        // Banner and claim tag are pinned to the same spot on the top edge, so showing both at
        // once would stack them.
        var banner = Rounded(Palette.Yellow, 3 * Unit, Palette.Yellow.Darker(0.3f)).InRow(Text(out var bannerTitle, TextLook.Label))
            .Pad(3 * Unit, Unit).Pin(Align.Top, y: -3 * Unit).Inactive();
        var timer = CurrencyWidgets.Countdown(out var countdown).Pin(Align.TopLeft, 2 * Unit, 2 * Unit).Inactive();
        // The veil and the lock share one group, which lets a single switch dim the tile and show
        // the trophies it needs.
        var locks = Box().Fill().WithChildren(
                Flat(Palette.Ink.WithAlpha(0.35f), 4 * Unit).Fill(),
                Column(Icon("icon-lock", 20 * Unit), Pill(Text(out var trophies, TextLook.Heading)).Pad(3 * Unit, Unit))
                    .Gap(Unit).Pin(Align.Center, y: -6 * Unit))
            .Inactive();
        var claim = Tag("event-claim", Palette.Green).Pin(Align.Top, y: -3 * Unit).Inactive();
        var info = IconButton(out var infoButton, "icon-info", size: 10 * Unit).Pin(Align.TopRight, 2 * Unit, 2 * Unit);
        // These one-unit boxes are invisible anchors: one near the top for a pointer, one in the
        // centre for flying rewards.
        var point = Box(1, 1).Pin(Align.Top, y: 6 * Unit).AsRect(out var pointerPoint);
        var fly = Box(1, 1).Pin(Align.Center).AsRect(out var flyPoint);
        var tile = Box(TileWidth, TileHeight).Named("game-event-tile")
            .WithChildren(
                backgrounds,
                EffectWidgets.Glow(out var glow),
                modeIcon,
                name,
                badge,
                locks,
                banner,
                claim,
                timer,
                info,
                Picture(out var highlight, "event-card-highlight").Fill(new Insets(-2 * Unit)),
                point,
                fly)
            .Clickable(out var button);
        // The component gets the highlight as an image, not as a scene object, so it is hidden by
        // disabling the image while its object stays active.
        highlight.Enabled = false;
        return tile.With(new GameEventElement
        {
            button = button,
            infoButton = infoButton,
            backgroundParent = backgroundParent,
            flyPoint = flyPoint,
            eventBadgeGroup = badge,
            bannerGroup = banner,
            timerGroup = timer,
            lockGroup = locks,
            claimGroup = claim,
            gameModeIcon = modeImage,
            eventIcon = eventImage,
            highlight = highlight,
            gameModeName = modeName,
            eventName = eventName,
            eventDescription = eventDescription,
            bannerTitle = bannerTitle,
            trophyCount = trophies,
            expireTimer = countdown,
            glowingElement = glow,
            pointerPoint = pointerPoint,
        });
    }

    /// <summary>
    /// A locked card has its own sprites, which a white tint leaves unchanged; an unlocked one
    /// shares neutral sprites that take the mode's colour. For a locked card, color therefore
    /// affects the shade alone.
    /// </summary>
    private static SceneObject Background(Color color, bool locked)
    {
        var top = Picture(out var topImage, locked ? "event-card-top-locked" : "event-card-top").Fill(new Insets(0, 0, 0, FootHeight))
            .Tinted(locked ? Color.White : color);
        // The insets must equal those of the shade below, or the shade would not cover the picture
        // exactly. A locked card shows its picture at half opacity.
        var shot = Picture(out var screenshot, "theme-default-tall").Fill(new Insets(3 * Unit, 3 * Unit, 3 * Unit, FootHeight + Unit))
            .Tinted(locked ? Color.White.WithAlpha(LockedModeTint) : Color.White);
        var shade = Flat(color.Darker(0.5f).WithAlpha(0.35f)).Fill(new Insets(3 * Unit, 3 * Unit, 3 * Unit, FootHeight + Unit));
        var bottom = Picture(out var bottomImage, locked ? "event-card-bottom-locked" : "event-card-bottom").Dock(Align.Bottom, FootHeight)
            .Tinted(locked ? Color.White : color.Darker(0.15f));
        var glowing = Picture(out var glow, "shape-glow").Sized(TileWidth, TileWidth).Pin(Align.Top, y: -6 * Unit)
            .Tinted(Color.White.WithAlpha(0.45f));
        // The order of children matters: the shade must follow the picture to darken it. The
        // locked sprites are handed over for unlocked cards too, which lets the component swap
        // them in later.
        return Box().Fill().WithChildren(top, shot, shade, glowing, bottom).With(new GameEventElementBackground
        {
            topLocked = SpriteLibrary.Get("event-card-top-locked"),
            bottomLocked = SpriteLibrary.Get("event-card-bottom-locked"),
            top = topImage,
            bottom = bottomImage,
            glow = glow,
            gameModeImage = screenshot,
        });
    }

    private static SceneObject Description()
    {
        var corner = Icon(out var cornerIcon, size: 26 * Unit);
        var buffCorner = Icon(out var buffedCorner, size: 10 * Unit).Pin(Align.BottomRight);
        // The five Line calls differ in icon and target text. The last entry is a card with its
        // own icon, caught whole as additionalBox so that box, icon and text can be hidden
        // together when there is nothing to add.
        var lines = Column(
                Line("icon-flag", out var objective),
                Line("icon-friends", out var players),
                Line("icon-clock", out var roundTime),
                Line("icon-refresh", out var rounds),
                Line("icon-shield", out var teams),
                Card(Icon(out var buffBox, size: 8 * Unit), Text(out var additional, TextLook.Body).Wide()).Gap(2 * Unit).Wide()
                    .As(out var additionalBox))
            .Gap(Unit).Wide();
        // Popup creates the header text and returns it through out, and as it is called before
        // With, header is set by the time the initializer reads it.
        return Popup(out var header, new PopupOptions(Width: 1240), Row(corner.WithChildren(buffCorner), lines).Gap(4 * Unit).Wide())
            .With(new GameEventDescriptionPopup
            {
                mainObjectiveDescription = objective,
                numberOfPlayersDescription = players,
                roundTimeDescription = roundTime,
                numberOfRoundsDescription = rounds,
                numberOfTeamsDescription = teams,
                additionalDescription = additional,
                headerText = header,
                cornerIcon = cornerIcon,
                buffedEventCornerIcon = buffedCorner,
                buffedEventIconBox = buffBox,
                additionalDescriptionBox = additionalBox,
            });
    }

    /// <summary>
    /// Makes an icon with a left-aligned text beside it that takes the remaining width; the text
    /// comes back through out for the popup to fill.
    /// </summary>
    private static SceneObject Line(string icon, out SmartText text) =>
        Row(Icon(icon, 8 * Unit), Text(out text, TextLook.Body).Aligned(Align.Left).Wide()).Gap(2 * Unit).Wide();
}
