/*
 * Builds the lobby screens for the player's maps: a menu with a row for tiles, the tile of one
 * map, the tile for a new map, and the popup that asks for a name, size and theme. The menu is
 * made without tiles; its component gets the row as holder. The builders gather buttons, texts and
 * loading wheels through out variables and assign them to the component that works with them at
 * run time. A tile's glow, actions and wheels start inactive.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.MapMaker;
using Tamblor.Content.Effects;

namespace Tamblor.Content.MapMaker;

/// <summary>The lobby's side of the map maker: the list of the player's maps and the popup that makes or changes one.</summary>
internal static class MapListScreens
{
    private const float TileWidth = 440;
    private const float TileHeight = 520;
    private const float ArrowSize = 80;
    private const float ThemeWidth = 160;
    private const float ThemeHeight = 240;
    private const float ChoiceWidth = 360;

    public static SceneObject Menu()
    {
        // The row fills the same box in which the loading wheel is centred, so the wheel turns in
        // the middle of the space meant for the tiles.
        var tiles = Kit.Row().Gap(4 * Kit.Unit).Aligned(Align.Center).AsRect(out var holder);
        return Kit.Menu(
                Kit.Text("map-maker-list-hint", TextLook.Body).Tinted(Palette.SoftText).Wide(),
                Kit.Box().Grow().WithChildren(tiles.Fill(), EffectWidgets.Loading().Pin(Align.Center).As(out var loading)))
            .With(new VARNELMapMakerMenu { holder = holder, loadingIndicator = loading });
    }

    public static SceneObject Tile()
    {
        var glow = Kit.Highlight().Inactive();
        var edit = Kit.Button(out var editButton, "map-maker-edit", ButtonStyle.Yellow, "icon-brush").Sized(0, Kit.ButtonHeight).Wide();
        // Edit, duplicate and delete each have their own wheel, so the tile can show which of them
        // is still running.
        var editLoading = EffectWidgets.Loading(64, delay: 0).Inactive();
        var duplicate = Kit.IconButton(out var duplicateButton, "icon-copy");
        var duplicateLoading = EffectWidgets.Loading(64, delay: 0).Inactive();
        // Delete is inactive in its own right, besides the row that holds it, so showing the row
        // does not yet offer deletion.
        var delete = Kit.IconButton(out var deleteButton, "icon-trash", ButtonStyle.Red).Inactive();
        var deleteLoading = EffectWidgets.Loading(64, delay: 0).Inactive();
        // The edit and duplicate wheels are children of their buttons and turn on top of them,
        // while the delete wheel is a sibling that can take the button's place in the row.
        var actions = Kit.Row(edit.WithChildren(editLoading.Pin(Align.Center)), duplicate.WithChildren(duplicateLoading.Pin(Align.Center)),
            delete, deleteLoading).Gap(Kit.Unit).Wide().Inactive();
        var card = Kit.Card(Kit.Column(
                    Kit.Picture(out var theme, "icon-map").Sized(ThemeWidth, ThemeHeight),
                    Kit.Text(out var name, TextLook.Title).Verbatim().FontSize(40).Wide(),
                    Kit.Row(Kit.Icon(out var mode, "icon-crown", 56), Kit.Text(out var modeText, TextLook.Label).FontSize(30),
                        Kit.Text(out var themeName, TextLook.Label).FontSize(30)).Gap(Kit.Unit),
                    Kit.Spacer(),
                    actions)
                .Gap(Kit.Unit).Fill(new Insets(2 * Kit.Unit))).Sized(TileWidth, TileHeight);
        var select = Kit.Box().Fill().Named("mapmaker-map").Clickable(out var mapButton);
        // GetChild(0) picks the content that each button was built with, because the wheel was
        // added after it. Putting another child first would hand the component the wrong object.
        return Kit.Box(TileWidth, TileHeight).Named("mapmaker-map-tile").WithChildren(card.Fill(), select, glow)
            .With(new MapMakerMenuElement
            {
                glow = glow,
                menu = actions,
                deleteButton = deleteButton,
                duplicateButton = duplicateButton,
                editButton = editButton,
                mapButton = mapButton,
                mapName = name,
                gameModeText = modeText,
                themeText = themeName,
                themeImage = theme,
                gameModeIcon = mode,
                duplicateGraphics = [duplicate.Require<Image>()],
                duplicateLoading = duplicateLoading,
                editLoading = editLoading,
                deleteLoading = deleteLoading,
                duplicateVisual = duplicate.Transform.GetChild(0).SceneObject,
                editVisual = edit.Transform.GetChild(0).SceneObject,
            });
    }

    /// <summary>
    /// The whole card is the button, and it has the size of a map's tile so that both line up in
    /// the row.
    /// </summary>
    public static SceneObject EmptyTile() => Kit.Card(Kit.Column(
                Kit.Icon("icon-plus", 160),
                Kit.Text("map-maker-create-map", TextLook.Title).FontSize(40))
            .Gap(2 * Kit.Unit).Fill())
        .Named("mapmaker-new-map").Sized(TileWidth, TileHeight).Clickable(out var button)
        .With(new MapMakerEmptyMapElement { button = button });

    public static SceneObject CreatePopup()
    {
        // Built from a plate and its own text, so the component gets the label by reference and
        // can change the wording. Kit.Button, as used for cancel, takes a key and gives no text
        // back.
        var create = Kit.Plate(ButtonStyle.Green, Kit.Text(out var createText).FontSize(40)).Named("map-maker-create")
            .Sized(360, Kit.ButtonHeight).Clickable(out var createButton);
        return Kit.Popup(
                out var header,
                new PopupOptions(),
                Kit.TextField(out var name, "map-maker-name-hint", MapRules.NameLength),
                Choice("map-maker-size", out var sizeLeft, out var size, out var sizeRight, verbatim: true),
                Choice("map-maker-theme", out var themeLeft, out var theme, out var themeRight, verbatim: false),
                Kit.Row(
                    Kit.Button(out var cancel, "cancel", ButtonStyle.Red),
                    create,
                    EffectWidgets.Loading(72, delay: 0).Inactive().As(out var loading)).Gap(3 * Kit.Unit))
            .With(new VARNELMapMakerCreateMapPopup
            {
                closeBackgroundButton = cancel,
                createButton = createButton,
                themeLeft = themeLeft,
                themeRight = themeRight,
                sizeLeft = sizeLeft,
                sizeRight = sizeRight,
                currentThemeText = theme,
                currentSizeText = size,
                header = header,
                createButtonText = createText,
                nameInput = name,
                loadingIndicator = loading,
            });
    }

    /// <summary>
    /// Makes one row: a label, then a value between two arrows. The out parameters pass the arrows
    /// and the value to the caller, whose component does the stepping. With verbatim the value's
    /// text is marked to be shown as it stands, which the size uses and the theme does not.
    /// </summary>
    private static SceneObject Choice(
        string key, out AnimatedSmartButton left, out SmartText value, out AnimatedSmartButton right, bool verbatim) => Kit.Row(
            Kit.Text(key, TextLook.Label).Aligned(Align.Left).Wide(),
            Kit.IconButton(out left, "icon-arrow-left", size: ArrowSize),
            Kit.Pill(verbatim ? Kit.Text(out value).Verbatim().FontSize(36) : Kit.Text(out value).FontSize(36)).Sized(ChoiceWidth, ArrowSize),
            Kit.IconButton(out right, "icon-arrow-right", size: ArrowSize))
        .Gap(2 * Kit.Unit).Wide();

    /// <summary>The lobby keeps names to this length.</summary>
    private static class MapRules
    {
        public const int NameLength = 32;
    }
}
