/*
 * Builds the testers' screens with Kit and attaches the client's view components to them. The
 * public methods return whole screens, and the private helpers at the end supply lines, fields,
 * buttons, pickers and tiles in shared sizes. Inputs travel through out variables into the view,
 * while most console buttons publish an event named in DebugViewComponent. Lists whose content is
 * known only at run time start empty, and their view gets a holder and a Template to fill them.
 */
using Tamblor.Client.Collection;
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Content.Characters;
using static Tamblor.Content.UI.Kit;

namespace Tamblor.Content.Lobby;

/// <summary>Plain, dense screens: testers use them to reach a state fast, so they show everything at once.</summary>
internal static class DeveloperScreens
{
    /// <summary>
    /// The console's command field is sized from this, DropdownWidth and the gap of Line, so it
    /// covers exactly the field and the picker of the trophy line and the buttons after them line
    /// up.
    /// </summary>
    private const float FieldWidth = 260;
    private const float ShortButton = 240;
    private const float RowHeight = 88;
    private const float DropdownWidth = 260;
    private const float TileSize = 152;
    /// <summary>
    /// Nine cells of TileSize come to 1368, plus one unit for each column, which the trophy panel
    /// has to be wide enough to hold.
    /// </summary>
    private const int TileColumns = 9;

    /// <summary>
    /// The view reads amounts from the fields passed to it, and the Act buttons reach it only
    /// through their events. A new command therefore needs an event that is handled, and a field in
    /// DebugView if it takes a value.
    /// </summary>
    public static SceneObject Console()
    {
        // Dropdown returns the object to place in a line and hands out the component for the view;
        // each of the two pickers keeps its own choice.
        var trophyAnimal = Dropdown(out var trophyDropdown);
        var addAnimal = Dropdown(out var animalDropdown);
        var grants = Column(
            Line("debug-trophies", Field(out var trophies, "trophies"), trophyAnimal, Act(DebugViewComponent.AddTrophy, "debug-add")),
            Line("debug-coins", Field(out var coins, "coins"), Act(DebugViewComponent.AddCoins, "debug-add")),
            Line("debug-gems", Field(out var gems, "gems"), Act(DebugViewComponent.AddGems, "debug-add")),
            Line("debug-character", addAnimal, Act(DebugViewComponent.AddAnimal, "debug-add")),
            Line("debug-time-scale", Field(out var timeScale, "time-scale"), Act(DebugViewComponent.SetTimeScale, "debug-set")),
            Line(
                "debug-command",
                TextField(out var command, "debug-command-hint", width: FieldWidth + DropdownWidth + 2 * Unit)
                    .Sized(FieldWidth + DropdownWidth + 2 * Unit, RowHeight),
                Act(DebugViewComponent.SendCommand, "debug-send", ButtonStyle.Green))).Gap(2 * Unit).Wide();
        // The fixed commands fill the grid first, two to a row, then come reset and restart: five
        // commands would make seven buttons in four rows. The event's name doubles as the caption
        // key here. Restart is the one button passed to the view as a reference instead of
        // publishing an event.
        var shortcuts = Grid(
            ShortButton,
            RowHeight,
            columns: 2,
            [
                .. DebugViewComponent.FixedCommands.Select(entry => Act(entry.clickEvent, entry.clickEvent)),
                Act(DebugViewComponent.ResetProgress, DebugViewComponent.ResetProgress, ButtonStyle.Red),
                Button(out var restart, "debug-restart", ButtonStyle.Yellow).Sized(ShortButton, RowHeight),
            ]).Gap(2 * Unit);
        // The fixed widths in a full line come to 1000 and the two shortcut columns to 480, so a
        // width of 1720 leaves 240 for gaps and padding. Widening a field or a button uses up that
        // room.
        return Popup("debug-title", new PopupOptions(Width: 1720), Row(grants, shortcuts).Gap(4 * Unit).Aligned(Align.Top).Wide())
            .With(new DebugView
            {
                commandInput = command,
                trophyAmountInput = trophies,
                addCoinAmountInput = coins,
                addGemsAmountInput = gems,
                timeScaleAmountInput = timeScale,
                trophyAnimalDropdown = trophyDropdown,
                addAnimalDropdown = animalDropdown,
                restartButton = restart,
            });
    }

    public static SceneObject TrophyTool()
    {
        // The grid is empty here. DebugTrophyMenu gets it as the parent, the selection group on
        // it, and a template of CharacterTile to make the tiles from. The cell is one unit larger
        // than the tile, which leaves space between neighbours.
        var tiles = Grid(TileSize + Unit, TileSize + Unit, TileColumns).AsRect(out var parent).With(new SelectableElementGroup(), out var group);
        var panel = Panel(
            Row(
                Text(out var name, TextLook.Title).Tune<SmartText>(text => text.localize = false).Aligned(Align.Left).Wide(),
                Icon("icon-trophy", 56),
                Text(out var trophies).Verbatim(),
                TextField(out var amount, "debug-trophy-hint", width: FieldWidth),
                Button(out var set, "debug-set", ButtonStyle.Yellow).Sized(ShortButton, ButtonHeight)).Gap(2 * Unit).Wide(),
            Scroll(out _, tiles).Grow()).Gap(3 * Unit).Pad(4 * Unit, 3 * Unit).Grow();
        return Menu(panel).With(new DebugTrophyMenu
        {
            addTrophyButton = set,
            inputField = amount,
            animalsParent = parent,
            animalsElementGroup = group,
            animalElementPrefab = new Template<LeaderboardAnimalElement>(CharacterTile),
            animalNameText = name,
            animalTrophyText = trophies,
        });
    }

    public static SceneObject BuildInfo() =>
        Menu(Panel(Text(out var info, TextLook.Body).Verbatim().Aligned(Align.TopLeft).Grow()).Pad(6 * Unit, 4 * Unit).Grow())
            .With(new BuildInfoMenu { infoText = info });

    public static SceneObject AnimationTest()
    {
        // Starts empty and is passed on as contentParent, next to a template for one parameter's
        // button, since the parameters depend on the character being shown.
        var parameters = Column().Gap(Unit).AsRect(out var holder);
        return Menu(
            Row(
                CharacterWidgets.Animal(out var character, "animation-test", 720),
                Panel(Scroll(out var scroll, parameters).Grow()).Grow()).Gap(4 * Unit).Pad(4 * Unit, 3 * Unit).Grow())
            .With(new AnimationView
            {
                characterRenderer = character,
                scrollRect = scroll,
                contentParent = holder,
                parameterButton = new Template<AnimatedSmartButton>(() => Button(new AnimatedSmartButton(), "").Verbatim().Sized(0, RowHeight).Wide()),
            });
    }

    /// <summary>Big numbers on a plain ground, so that the picture itself costs almost nothing.</summary>
    public static SceneObject FrameRateTest()
    {
        // The two labels show figures, so localize is switched off to keep their text from being
        // treated as a key.
        var panel = Column(
            Text(out var target, TextLook.Title).Tune<SmartText>(text => text.localize = false),
            Text(out var measured, TextLook.Title).Tune<SmartText>(text => text.localize = false).FontSize(120),
            Row(
                TextField(out var id, "debug-render-id", width: FieldWidth),
                TextField(out var size, "debug-render-size", width: FieldWidth),
                Toggle(out var native),
                Button(out var render, "debug-render")).Gap(2 * Unit)).Gap(4 * Unit).Pin(Align.Center);
        var tool = new MockRenderToolView { input = id, resolution = size, useNativeResolution = native };
        // The handler is bound to the instance that is attached to the screen below, so the button
        // uses the fields and the toggle given to it above. A second instance would need its own
        // subscription.
        render.onClick += tool.Render;
        return Screen(CanvasOrder.Overlay, Backdrop(Palette.PanelDeep), panel)
            .With(new FpsTestView { text = target, frameRateText = measured })
            .With(tool);
    }

    /// <summary>A character on its rarity's ground, ringed while it is the one chosen.</summary>
    private static SceneObject CharacterTile()
    {
        // Created ahead of the tile because it is both a child and the element's highlighter. It
        // is the last child and starts inactive, so a new tile looks unselected. The ground is
        // inset by half a unit and the portrait by a whole one, which leaves a rim of the ground
        // visible.
        var ring = Highlight().Inactive();
        return Tile(TileSize, TileSize).Named("character").WithChildren(
                EffectWidgets.RarityGround(out var ground, RarityExtension.RarityType.Character).Fill(Unit / 2),
                Picture(out var portrait, "icon-paw").Fill(Unit),
                ring)
            .Solid()
            .Clicking()
            .With(new LeaderboardAnimalElement { animalBgSwitchers = [ground], portrait = portrait, highlighter = ring });
    }

    /// <summary>
    /// The caption has a fixed width of 240, so the controls of different lines start at the same
    /// place whatever the length of the translated text.
    /// </summary>
    private static SceneObject Line(string caption, params IEnumerable<SceneObject?> controls) =>
        Row([Text(caption).Aligned(Align.Left).Sized(240, RowHeight), .. controls]).Gap(2 * Unit).Aligned(Align.Left).Wide();

    /// <summary>
    /// The suffix keeps the fields apart by name although they share one hint: "coins" gives
    /// debug-amount-coins.
    /// </summary>
    private static SceneObject Field(out InputField field, string name) =>
        TextField(out field, "debug-amount-hint", width: FieldWidth).Sized(FieldWidth, RowHeight).Named("debug-amount-" + name);

    /// <summary>A button named after the event that it publishes, since several share a caption.</summary>
    private static SceneObject Act(string clickEvent, string key, ButtonStyle style = ButtonStyle.Blue) =>
        EventButton(clickEvent, key, style).Sized(ShortButton, RowHeight).Named(clickEvent);

    /// <summary>
    /// The component is created inside Pressed and handed out in the same expression, so the view
    /// holds the one that reacts to the press. It also gets the caption, where the chosen character
    /// can be shown. Both pickers on the console carry the same object name, so a search by name
    /// alone cannot tell them apart.
    /// </summary>
    private static SceneObject Dropdown(out CharacterDropdown dropdown)
    {
        var caption = Text(out var text).Verbatim().Wide();
        return Plate(ButtonStyle.Blue, Row(caption, Icon("icon-arrow-down", 32)).Gap(Unit).Fill(new Insets(2 * Unit, 0)))
            .Named("debug-character-picker").Sized(DropdownWidth, RowHeight)
            .Pressed(dropdown = new CharacterDropdown { caption = text, title = "debug-character" });
    }
}
