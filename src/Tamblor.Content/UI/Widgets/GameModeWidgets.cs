/*
 * Builds the lobby's large mode buttons, and the lists of modes and maps with the tiles that stand
 * in them. Event and CustomGame both start from ModePlate, which lays out the icon and two lines
 * of text, and then add their own extras and a component that receives every piece it has to
 * update. ModeList and MapList return empty containers and give their component the rectangle
 * meant for the entries. ModeTile and MapCard build one such entry each.
 */
namespace Tamblor.Content.UI;

/// <summary>The buttons and lists through which the player picks what to play.</summary>
public static class GameModeWidgets
{
    private const float ButtonWidth = 600;
    private const float ButtonHeight = 160;
    /// <summary>
    /// The grid in ModeList applies this to its cells; ModeTile sets no size of its own.
    /// </summary>
    private const float ModeTileSize = 144;
    private const float MapWidth = 232;
    /// <summary>
    /// MapList adds six units to this for the height of its strip, so a taller card makes the strip
    /// taller too.
    /// </summary>
    private const float MapHeight = 344;

    // A small round button that sits on the plate's corner like a badge.
    private const float InfoButtonSize = 8 * Kit.Unit;
    /// <summary>
    /// A quarter of the button's width, two units of eight, hangs over the plate on each axis,
    /// because Event pins the button with this value negated.
    /// </summary>
    private const float InfoButtonOverhang = 2 * Kit.Unit;

    /// <summary>
    /// Builds the parts first and the component last, since GameEventButton needs a reference to
    /// each of them.
    /// </summary>
    public static SceneObject Event(out GameEventButton widget)
    {
        // The text of the next event comes before the countdown, and stands alone while there is no end to count to.
        var next = Kit.Pill(Kit.Text(out var nextEvent, TextLook.Small)).Pad(20, 6);
        // The negative offset lifts the row over the plate's top edge.
        var timer = Kit.Row(next, CurrencyWidgets.Countdown(out var countdown)).Gap(Kit.Unit)
            .Pin(Align.TopRight, 3 * Kit.Unit, -30);
        // Holds the timer row and the progress bar under one object, so a single switch hides
        // both. The insets run left, top, right, bottom: on a plate of 600 by 160 they leave a bar
        // 404 wide and 10 high.
        var timerGroup = Kit.Box().Fill().WithChildren(
            timer, Kit.Flat(Palette.Ink.WithAlpha(0.5f)).Fill(new Insets(164, 126, 32, 24))
                .WithChildren(Kit.Flat(Palette.Yellow).Fill().With(new SmartSlider(), out var fill)));
        // Pinned to almost the same spot as the timer row, so the two would overlap if shown
        // together. It starts inactive.
        var news = Kit.Tag("event-button-new", Palette.Red).Pin(Align.TopRight, 3 * Kit.Unit, -26).Inactive();
        var info = Kit.IconButton(out var infoButton, "icon-info", size: InfoButtonSize).Pin(Align.TopLeft, -InfoButtonOverhang, -InfoButtonOverhang)
            .Inactive();
        var piece = ModePlate("button-gamemode-normal", out var icon, out var mode, out var bottom).Named("game-event").Out(out Image plate)
            .WithChildren(EffectWidgets.Glow(out var glow), Kit.Icon(out var special).Pin(Align.BottomLeft, 92, 20), timerGroup, news, info);
        // The call to action targets the whole plate, and its id is the key by which this button
        // is singled out, so renaming it means renaming it wherever it is asked for.
        return piece.Clickable(out var button)
            .With(new LobbyCallToActionElement { id = "gamemode-selector", target = piece.Rect(), preferredDirection = Direction.Top },
                out var call)
            .With(widget = new GameEventButton
            {
                button = button,
                infoButton = infoButton,
                buttonImage = plate,
                iconImage = icon,
                modIcon = special,
                nextEventText = nextEvent,
                gameModeText = mode,
                bottomText = bottom,
                timerGroup = timerGroup,
                newEventGroup = news,
                remainingTime = countdown,
                eventFill = fill,
                glowingElement = glow,
                callToAction = call,
            });
    }

    /// <summary>
    /// Uses the plate's subtitle for the map's name, where Event uses it for its bottom text. That
    /// name goes through PlayerWritten because it may be a player's own words.
    /// </summary>
    public static SceneObject CustomGame(out CustomGameLobbyButton button) =>
        ModePlate(Kit.PlateOf(ButtonStyle.Purple), out var icon, out var mode, out var map).Named("custom-game")
            .WithChildren(Kit.Pill(Kit.Text("custom-game-button-title", TextLook.Small), Kit.Icon("icon-friends", 40),
                Kit.Text(out var seats, TextLook.Small))
                .Pad(20, 6).Pin(Align.TopRight, 3 * Kit.Unit, -30))
            .Pressed(button = new CustomGameLobbyButton
            {
                gameModeText = mode,
                mapNameText = PlayerWritten(map),
                statusText = seats,
                gameModeIcon = icon
            });

    public static SceneObject ModeList(out GameModeUIList list, int columns) =>
        Kit.Grid(ModeTileSize, ModeTileSize, columns).AsRect(out var cells).With(new GameModeUIList { contentParent = cells }, out list);

    /// <summary>A row of map cards that scrolls sideways.</summary>
    public static SceneObject MapList(out MapUIList list) =>
        Kit.Scroll(out _, Kit.Row().Gap(3 * Kit.Unit).Pad(2 * Kit.Unit).AsRect(out var cards), horizontal: true)
            .Sized(0, MapHeight + 6 * Kit.Unit).Wide().With(new MapUIList { contentParent = cards }, out list);

    internal static SceneObject ModeTile()
    {
        // The plate below is made from the plain sprite's name, so its first look matches the one
        // that the switcher shows for false.
        var (chosen, plain) = (SpriteLibrary.Get("button-gamemode-active"), SpriteLibrary.Get("button-gamemode-normal"));
        return Kit.Plate(plain.Name, Kit.Icon(out var icon, size: 104), Kit.Icon("icon-lock").Pin(Align.Center).Inactive()
            .As(out var locked))
            .Named("game-mode").Out(out Image plate)
            .With(new BoolSpriteSwitcher { image = plate, onTrue = chosen, onFalse = plain }, out var look)
            .Pressed(new GameModeListElement { selectedSwitcher = look, lockedGroup = locked, gameModeIcon = icon });
    }

    /// <summary>
    /// The highlight starts inactive and is handed over as the glow, while the official banner
    /// starts active, so a card for any other map has to have it switched off.
    /// </summary>
    internal static SceneObject MapCard() => Kit.Flat(Palette.Ink, 20).Named("map").Sized(MapWidth, MapHeight)
        .WithChildren(
            Kit.Picture(out var picture, "theme-default-tall").Fill(6),
            Kit.Flat(Palette.Well, 12).Dock(Align.Bottom, 64, 5).WithChildren(Kit.Text(out var name).FontSize(30).Fill(Kit.Unit)),
            Kit.Highlight().Inactive().As(out var glow),
            Kit.Tag("map-official", Palette.Purple).Pin(Align.Top, y: -12).As(out var official))
        .Pressed(new MapListElement { officialBanner = official, glow = glow, mapImage = picture, mapText = PlayerWritten(name) });

    /// <summary>
    /// Verbatim works on the scene object and not on the label, so this goes out to the object and
    /// fetches the same kind of component back, which lets the call stand inside an initializer.
    /// </summary>
    private static SmartText PlayerWritten(SmartText text) => text.SceneObject.Verbatim().Require<SmartText>();

    private static SceneObject ModePlate(string plate, out Image icon, out SmartText title, out SmartText subtitle) => Kit.Plate(
        plate,
        Kit.Icon(out icon, size: 120),
        Kit.Column(
            Kit.Text(out title, TextLook.Heading).Aligned(Align.Left).Wide(),
            Kit.Text(out subtitle).FontSize(30).Tinted(Palette.SoftText).Aligned(Align.Left).Wide()).Gap(0).Wide())
        .Gap(20).Sized(ButtonWidth, ButtonHeight);
}
