/*
 * Builds the custom game popups, the lobby and the seats in it. View makes the frame with map,
 * code, spectators and start button, and leaves an empty holder for the players' seats, since
 * their layout depends on the mode. BattleRoyaleContent and TeamContent build those layouts from
 * PlayerSlot, and SpectatorGroup builds its own from SpectatorSlot. The slot builders return the
 * component, not the object, because a group needs the components for its list and reaches the
 * objects through them for its layout. A seat's group id says which side it belongs to.
 */
using Tamblor.Client.CustomGames;
using Tamblor.Client.Foundation;
using Tamblor.Common.Data;
using Tamblor.Content.Effects;

namespace Tamblor.Content.CustomGames;

/// <summary>The popups that make and join a custom game, and its lobby with the seats of its players and spectators.</summary>
internal static class CustomGameScreens
{
    /// <summary>The battle royale's seats: at least as many as any custom game has places.</summary>
    public const int PlayerSlots = 12;

    /// <summary>
    /// Sets how many spectator seats are built and also the count the group is told, so the two
    /// agree. In two columns they make six rows.
    /// </summary>
    public const int SpectatorSlots = 12;

    /// <summary>
    /// Twelve seats in four columns make three rows.
    /// </summary>
    private const int PlayerColumns = 4;
    private const int SpectatorColumns = 2;
    private const float PlayerWidth = 248;
    private const float PlayerHeight = 200;
    private const float SpectatorWidth = 248;
    private const float SpectatorHeight = 64;
    private const float StillSize = 136;
    private const float SpectatorStill = 52;
    /// <summary>
    /// The theme picture is inset by 6 on each side, so it shows at 84 by 132.
    /// </summary>
    private const float ThemeWidth = 96;
    private const float ThemeHeight = 144;
    private const float StartWidth = 480;
    private const float StartHeight = 112;
    private const float SmallButton = 88;

    // Custom games are classic royales, whichever mode is picked, so the list offers that one alone.
    private static readonly GameMode[] HiddenModes = [.. Enum.GetValues<GameMode>().Where(mode => mode != GameMode.VarnelBR)];

    /// <summary>
    /// Lets the host pick a map and create the game. The mode list comes from the shared widget and
    /// is cut down to one mode before the popup gets it.
    /// </summary>
    public static SceneObject CreatePopup()
    {
        var modes = GameModeWidgets.ModeList(out var modeList, columns: 5);
        // Copies the array, so a change to this list's hidden modes can't reach the shared one.
        modeList.hiddenGameModes = [.. HiddenModes];
        // The spinner lies over the map list and starts visible, unlike the one on the profile
        // screen. The popup receives it to hide it once there is something to show.
        var maps = GameModeWidgets.MapList(out var mapList)
            .WithChildren(EffectWidgets.Loading(96, delay: 0).Pin(Align.Center).As(out var loading));
        return Kit.Popup(
                "custom-game-create-title",
                new PopupOptions(Width: 1400),
                Kit.Text("custom-game-create-hint", TextLook.Body).Tinted(Palette.SoftText).Wide(),
                Kit.Row(
                    Kit.Column(Kit.Text("custom-game-mode", TextLook.Caption).Tinted(Palette.MutedText), Kit.Text(out var modeText, TextLook.Heading))
                        .Gap(0).Aligned(Align.Left).Sized(320, 0),
                    modes).Gap(3 * Kit.Unit).Wide(),
                Kit.Well(maps).Wide(),
                Kit.Button(out var create, "custom-game-create-button", ButtonStyle.Yellow, "icon-play").Named("custom-game-create")
                    .Sized(440, Kit.ButtonHeight))
            .With(new VARNELCustomGameCreatePopup
            {
                gameModeUIList = modeList,
                mapList = mapList,
                loadingIndicator = loading,
                gameModeText = modeText,
                createButton = create,
            });
    }

    /// <summary>
    /// The popup component needs only the code field and the send button; the title and the hint
    /// never change.
    /// </summary>
    public static SceneObject JoinPopup() => Kit.Popup(
            "custom-game-join-title",
            Kit.Text("custom-game-join-hint", TextLook.Body).Tinted(Palette.SoftText).Wide(),
            Kit.TextField(out var code, "custom-game-code-hint", limit: 12).Named("custom-game-code-input"),
            Kit.Button(out var send, "join", ButtonStyle.Green, "icon-send").Named("custom-game-send-code").Sized(360, Kit.ButtonHeight))
        .With(new CustomGameJoinPopup { codeInput = code, sendCodeButton = send });

    /// <summary>
    /// Builds the lobby from top to bottom: the head with map and code, the scrolling seats, and
    /// the foot with leave and start. Only the seats scroll, so the code and the start button stay
    /// in reach.
    /// </summary>
    public static SceneObject View()
    {
        // The plate and the icon are both taken out because the two switchers at the end change
        // them together. They start with the blue plate and the watch icon, which is the look of
        // the switchers' false state. Out fetches the button that Pressed has just attached.
        var hide = Kit.Plate(Kit.PlateOf(ButtonStyle.Blue), Kit.Icon(out var hideIcon, "icon-watch", 56)).Named("custom-game-hide-code")
            .Out(out Image hidePlate).Sized(SmallButton + 2 * Kit.Unit, SmallButton).Pressed(new AnimatedSmartButton()).Out(out AnimatedSmartButton hideButton);
        // The code has a fixed width of 300, so the hide and copy buttons keep their places
        // whatever the text shows.
        var codeBox = Kit.Card(
                Kit.Column(Kit.Text("custom-game-code", TextLook.Caption).Tinted(Palette.MutedText),
                    Kit.Text(out var code, TextLook.Title).Verbatim().Named("custom-game-code")).Gap(0).Sized(300, 0),
                hide,
                Kit.IconButton(out var copy, "icon-copy", size: SmallButton).Named("custom-game-copy-code"))
            .Gap(2 * Kit.Unit);
        // The host line has rich text turned on, so tags in its string style it instead of being
        // printed. The middle column grows and pushes the edit button and the code to the right.
        var head = Kit.Card(
                Kit.Rounded(Palette.Ink, 16).Sized(ThemeWidth, ThemeHeight).WithChildren(Kit.Picture(out var theme, "theme-default-tall").Fill(6)),
                Kit.Column(
                        Kit.Text(out var mapName, TextLook.Title).Verbatim().Aligned(Align.Left).Wide(),
                        Kit.Row(Kit.Icon(out var modeIcon, size: 64), Kit.Text(out var modeText, TextLook.Heading)).Gap(Kit.Unit),
                        Kit.Text(out var host, TextLook.Label).Verbatim().Tune<SmartText>(text => text.RichText = true).FontSize(32).Tinted(Palette.MutedText).Aligned(Align.Left).Wide())
                    .Gap(Kit.Unit).Aligned(Align.Left).Grow(),
                Kit.Button(out var edit, "custom-game-edit", ButtonStyle.Purple, "icon-map").Named("custom-game-edit").Sized(360, Kit.ButtonHeight),
                codeBox)
            .Gap(3 * Kit.Unit).Wide();
        var players = Kit.Row(
                Kit.Icon("icon-friends", 56),
                Kit.Text("custom-game-players", TextLook.Heading),
                Kit.Pill(Kit.Text(out var count, TextLook.Label).Verbatim()).Pad(3 * Kit.Unit, Kit.Unit),
                Kit.Spacer())
            .Gap(2 * Kit.Unit).Wide();
        // Stays empty here. The view receives it as gameModeParent, the place for the seats of the
        // chosen mode.
        var modeParent = Kit.Column().Wide().AsRect(out var modeHolder);
        var spectators = SpectatorGroup(out var spectatorGroup);
        // Players grow into the free width and spectators keep their own. The whole row's rect
        // goes to the view as masterLayout, since it is the outermost layout that changes size
        // when the seats change.
        var seats = Kit.Row(Kit.Column(players, modeParent).Gap(2 * Kit.Unit).Aligned(Align.TopLeft).Grow(), spectators)
            .Gap(4 * Kit.Unit).Aligned(Align.Top).Pad(Kit.Unit, 0).AsRect(out var seatsLayout);
        var scroll = Kit.Scroll(out var scrolling, seats).Grow();
        // Built as a bare plate first, because the start button needs the plate's image and text
        // when it is created. The button is attached afterwards, in the foot.
        var start = Kit.Plate(Kit.PlateOf(ButtonStyle.Yellow), Kit.Text(out var startText, TextLook.Title, "ready")).Named("custom-game-start")
            .Out(out Image startPlate).Sized(StartWidth, StartHeight);
        var startButton = new CustomGameStartButton { buttonImage = startPlate, buttonText = startText };
        var foot = Kit.Row(
                Kit.Button(out var leave, "custom-game-leave", ButtonStyle.Red, "icon-quit").Named("custom-game-leave").Sized(320, Kit.ButtonHeight),
                Kit.Spacer(),
                start.Pressed(startButton))
            .Gap(3 * Kit.Unit).Wide();
        // The view is attached to the root last and holds all parts that change. In both switchers
        // true gives the purple plate with the lock and false the blue plate with the watch icon.
        return Kit.Menu(head, scroll, foot).Named("custom-game-view").With(new CustomGameView
        {
            startButton = startButton,
            leaveButton = leave,
            hideButton = hideButton,
            copyButton = copy,
            editButton = edit,
            hostText = host,
            gameModeText = modeText,
            mapNameText = mapName,
            code = code,
            playerCount = count,
            gameModeParent = modeHolder,
            masterLayout = seatsLayout,
            scrollRect = scrolling,
            spectatorElement = spectatorGroup,
            gameModeIcon = modeIcon,
            themeImage = theme,
            hideButtonBgSwitcher = Switcher(hidePlate, Kit.PlateOf(ButtonStyle.Purple), Kit.PlateOf(ButtonStyle.Blue)),
            hideIconSwitcher = Switcher(hideIcon, "icon-lock", "icon-watch"),
        });
    }

    /// <summary>
    /// Every seat is a group of its own, as nobody shares a side in this layout.
    /// </summary>
    public static SceneObject BattleRoyaleContent()
    {
        // The index becomes the group id, so the ids run from 0 to 11. The list is needed because
        // the slots are read twice, for the grid and for the elements; a bare query would build a
        // second set that is not in the grid.
        var slots = Enumerable.Range(0, PlayerSlots).Select(index => PlayerSlot(index)).ToList();
        return Kit.Grid(PlayerWidth, PlayerHeight, PlayerColumns, slots.Select(slot => slot.SceneObject)).Gap(2 * Kit.Unit)
            .Named("custom-game-content-battleroyale")
            .With(new CustomGameGroupBattleRoyale { elements = [.. slots] });
    }

    /// <summary>Blue on the left and red on the right, <paramref name="size"/> a side.</summary>
    public static SceneObject TeamContent(string name, int size)
    {
        // All blue seats have group id 0 and all red ones 1. As above, the lists keep the seats
        // from being built again each time they are read.
        var blue = Enumerable.Range(0, size).Select(_ => PlayerSlot(0)).ToList();
        var red = Enumerable.Range(0, size).Select(_ => PlayerSlot(1)).ToList();
        // The elements list blue first and then red. With a size of 3, places 0 to 2 are blue and
        // 3 to 5 red, and the two team lists hold the same slot instances.
        return Kit.Row(
                TeamSide("custom-game-team-blue", Palette.Blue, blue),
                Kit.Text("custom-game-versus", TextLook.Huge),
                TeamSide("custom-game-team-red", Palette.Red, red))
            .Gap(4 * Kit.Unit).Wide().Named(name)
            .With(new CustomGameGroupTeamGame { elements = [.. blue, .. red], blueTeam = blue, redTeam = red });
    }

    /// <summary>
    /// Takes finished slots and only arranges them, so the caller keeps the lists for the group
    /// component.
    /// </summary>
    private static SceneObject TeamSide(string title, Color color, List<CustomGameSlotPlayer> slots) => Kit.Column(
            Kit.Text(title, TextLook.Heading).Tinted(color.Lighter(0.3f)),
            Kit.Row(slots.Select(slot => slot.SceneObject)).Gap(2 * Kit.Unit))
        .Gap(Kit.Unit);

    /// <summary>
    /// Built once with the view and independent of the mode, unlike the players' seats. The title
    /// text is handed over so that the group can change it.
    /// </summary>
    private static SceneObject SpectatorGroup(out CustomGameGroupSpectator group)
    {
        var slots = Enumerable.Range(0, SpectatorSlots).Select(_ => SpectatorSlot()).ToList();
        return Kit.Column(
                Kit.Row(Kit.Icon("icon-watch", 56), Kit.Text(out var title, TextLook.Heading, "spectators"), Kit.Spacer()).Gap(2 * Kit.Unit).Wide(),
                Kit.Grid(SpectatorWidth, SpectatorHeight, SpectatorColumns, slots.Select(slot => slot.SceneObject)).Gap(Kit.Unit))
            .Gap(2 * Kit.Unit)
            .With(new CustomGameGroupSpectator { elements = [.. slots], spectatorText = title, spectatorCount = SpectatorSlots }, out group);
    }

    /// <summary>
    /// Builds one seat with the parts for every state at once: empty, bot, player, ready and host.
    /// Apart from the button presses, nothing is decided here; the slot component gets each part
    /// and shows those that fit.
    /// </summary>
    private static CustomGameSlotPlayer PlayerSlot(int groupId)
    {
        // Both backgrounds are looked up once. They serve the switcher, and the empty one is also
        // what the slot uses for a character with no rarity.
        var (filled, empty) = (SpriteLibrary.Get("rarity-none-character"), SpriteLibrary.Get("rarity-none-character-vignette"));
        var ground = EffectWidgets.RarityGround(out var rarity, RarityExtension.RarityType.Character).Fill(6);
        var still = PortraitWidgets.Still(out var render, StillSize).Pin(Align.Top, y: 2 * Kit.Unit);
        // A dark strip along the bottom keeps the name readable over the character's picture.
        var name = Kit.Flat(Palette.Well.WithAlpha(0.85f), 12).Dock(Align.Bottom, 48, 6)
            .WithChildren(Kit.Text(out var tag, TextLook.Label).Verbatim().FontSize(28).Fill(new Insets(Kit.Unit, 0)));
        var trophies = Kit.Pill(Kit.Text(out var trophyText, TextLook.Small).Verbatim().Tune<SmartText>(text => text.RichText = true)).Pad(Kit.Unit, 4)
            .Pin(Align.TopLeft, Kit.Unit, Kit.Unit);
        var ready = Kit.Rounded(Palette.Green, 24).Sized(56, 56).WithChildren(Kit.Icon("icon-check", 40).Pin(Align.Center))
            .Pin(Align.TopRight, Kit.Unit, Kit.Unit);
        // The negative offset lifts the crown three units above the card's top edge, clear of the
        // picture.
        var host = Kit.Icon("icon-crown", 56).Pin(Align.Top, y: -3 * Kit.Unit);
        // Stands in the upper part of the card, where the character's picture would be, and leaves
        // the bottom to the plus button.
        var bot = Kit.Row(Kit.Icon("icon-gamepad", 56).Tinted(Palette.MutedText), Kit.Text("custom-game-bot", TextLook.Heading).Tinted(Palette.MutedText))
            .Gap(Kit.Unit).Pin(Align.Top, y: 3 * Kit.Unit);
        var plus = Kit.IconButton(out var plusButton, "icon-plus", ButtonStyle.Green, size: 72).Named("custom-game-slot-plus")
            .Pin(Align.Bottom, y: 2 * Kit.Unit);
        var glow = Kit.Highlight();
        // The children are listed from back to front. The ground must come first or it would cover
        // the rest, and the plus button last, so that the highlight doesn't lie over it.
        var card = Kit.Rounded(Palette.Ink, 20).Named("custom-game-player-slot").Sized(PlayerWidth, PlayerHeight)
            .WithChildren(ground, bot, still, name, trophies, ready, host, glow, plus);
        // Makes the whole card a button of its own, apart from the plus button on it. The same
        // instance goes to Pressed and to the slot.
        var context = new AnimatedSmartButton();
        var piece = card.Pressed(context);
        var slot = new CustomGameSlotPlayer
        {
            glow = glow,
            userTagText = tag,
            renderer = render,
            plusButton = plusButton,
            contextButton = context,
            animalRaritySwitcher = rarity,
            noneRarity = empty,
            groupId = groupId,
            readyIcon = ready,
            hostIcon = host,
            emptyBackgroundSwitcher = new BoolSpriteSwitcher { image = ground.Require<Image>(), onTrue = filled, onFalse = empty },
            trophyText = trophyText,
            botText = bot,
        };
        // The switcher is created inside the slot's initializer but is a component too, so it has
        // to be attached by itself. The slot must be attached before the method returns, because
        // callers reach the card through its SceneObject.
        piece.With(slot).With(slot.emptyBackgroundSwitcher);
        return slot;
    }

    /// <summary>
    /// A narrow version of the player's seat: picture and name in a row, with no marks for
    /// trophies, ready, host or bot.
    /// </summary>
    private static CustomGameSlotSpectator SpectatorSlot()
    {
        var ground = EffectWidgets.RarityGround(out var rarity, RarityExtension.RarityType.Character).Sized(SpectatorStill, SpectatorStill);
        var still = PortraitWidgets.Still(out var render, SpectatorStill);
        // The ground and the still picture fill the same square of 52, the ground first so that
        // the character stands before it.
        var picture = Kit.Box(SpectatorStill, SpectatorStill).WithChildren(ground.Fill(), still.Fill());
        var name = Kit.Text(out var tag, TextLook.Label).Verbatim().FontSize(28).Aligned(Align.Left).Wide();
        var plus = Kit.IconButton(out var plusButton, "icon-plus", ButtonStyle.Blue, size: 52).Named("custom-game-spectator-plus").Pin(Align.Center);
        var glow = Kit.Highlight();
        var context = new AnimatedSmartButton();
        // Picture and name are laid out in the row, while the highlight and the plus button are
        // added over it; the plus is pinned to the middle of the seat.
        var card = Kit.Rounded(Palette.Well, 20).Named("custom-game-spectator-slot").Sized(SpectatorWidth, SpectatorHeight)
            .InRow(picture, name).Gap(Kit.Unit).Pad(Kit.Unit, Kit.Unit)
            .WithChildren(glow, plus).Pressed(context);
        // All spectator seats share one group id, taken from the group's constant, so it stays
        // apart from the ids given to players' seats only as long as that constant does.
        var slot = new CustomGameSlotSpectator
        {
            glow = glow,
            userTagText = tag,
            renderer = render,
            plusButton = plusButton,
            contextButton = context,
            animalRaritySwitcher = rarity,
            noneRarity = SpriteLibrary.Get("rarity-none-character"),
            groupId = CustomGameGroupSpectator.SpectatorGroup,
        };
        // Attaches the slot to the finished card; SpectatorGroup then finds the card again through
        // the slot when it fills the grid.
        card.With(slot);
        return slot;
    }

    /// <summary>
    /// Looks up both sprites at once, so a later switch only swaps references. It doesn't set the
    /// image, so the image must already show the look of the starting state.
    /// </summary>
    private static BoolSpriteSwitcher Switcher(Image image, string onTrue, string onFalse) =>
        new() { image = image, onTrue = SpriteLibrary.Get(onTrue), onFalse = SpriteLibrary.Get(onFalse) };
}
