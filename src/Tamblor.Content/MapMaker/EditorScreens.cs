/*
 * Builds the scene objects of the map editor: a camera rig, a grid, the HUD with its two bars, the
 * palette and the tiles in it. Each public method returns a new object with its client component
 * already attached and the references filled in. The HUD and the palette are separate screens that
 * both start inactive, so something else has to show them. They share BarHeight and PaletteWidth,
 * which keep the bars' buttons and the palette apart.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.MapMaker;
using Tamblor.Common.Data;
using Tamblor.Content.Lobby;
using Tamblor.Content.Match;
using Tamblor.Content.Modelling;

namespace Tamblor.Content.MapMaker;

/// <summary>The editor's camera, grid, HUD and palette.</summary>
internal static class EditorScreens
{
    /// <summary>
    /// Height of both HUD bars. The hide button's offset and the palette's inset are worked out
    /// from it, so they move with it.
    /// </summary>
    private const float BarHeight = 128;
    private const float PaletteWidth = 296;
    private const float TileSize = 120;
    private const float PictureSize = 104;
    private const float MirrorTextWidth = 340;
    /// <summary>
    /// Lifts the grid a little off height zero, so its lines do not share a plane with a floor
    /// drawn there and flicker.
    /// </summary>
    private const float GridLift = 0.02f;

    public static SceneObject CameraRig()
    {
        var camera = new SceneObject("Map Maker Camera").With(new Camera { FieldOfView = ArenaTemplates.FieldOfView, NearClip = 1 }, out var cam);
        return new SceneObject("map maker camera rig").WithChildren(camera).With(new MapMakerCamera { cam = cam });
    }

    public static SceneObject Grid()
    {
        var lines = new Material { Shading = Shading.Unlit, Blending = Blending.Alpha, Color = Color.White };
        // The mesh starts empty, so no lines are drawn until it is given geometry.
        return new SceneObject("map editor grid").At(0, GridLift, 0).With(new MeshRenderer(new Mesh([], []), lines))
            .With(new MeshGrid());
    }

    public static SceneObject Hud()
    {
        var save = Kit.Button(out var saveButton, "map-maker-save", ButtonStyle.Green, "icon-save").Sized(300, Kit.ButtonHeight);
        // Undo, redo and clear raise an event by name and hand no button to the view, unlike save,
        // exit and the others that it holds by reference.
        var undo = Kit.IconButton(new AnimatedEventButton { clickEvent = EventConstants.MapMaker.UNDO }, "icon-undo");
        var redo = Kit.IconButton(new AnimatedEventButton { clickEvent = EventConstants.MapMaker.REDO }, "icon-redo");
        var clear = Kit.IconButton(new AnimatedEventButton { clickEvent = EventConstants.MapMaker.CLEAR }, "icon-trash", ButtonStyle.Red);
        var topDown = Kit.IconButton(out var topDownButton, "icon-map");
        var top = Kit.Row(
                Kit.IconButton(out var exit, "icon-back", ButtonStyle.Red),
                Kit.Text(out var name, TextLook.Title).Verbatim().Aligned(Align.Left).Wide(),
                Kit.IconButton(out var settings, "icon-settings"),
                save)
            .Gap(2 * Kit.Unit).Pad(3 * Kit.Unit, Kit.Unit).Dock(Align.Top, BarHeight);
        var mirror = Kit.Pill(
                Kit.IconButton(out var left, "icon-arrow-left", size: 72),
                Kit.Text(out var mirrorText, TextLook.Label).FontSize(32).Sized(MirrorTextWidth),
                Kit.IconButton(out var right, "icon-arrow-right", size: 72))
            .Gap(Kit.Unit);
        var hide = Kit.Plate(ButtonStyle.Purple, Kit.Text(out var hideText).Verbatim().FontSize(32)).Named("map-maker-hide-ui")
            .Sized(240, Kit.ButtonHeight).Clickable(out var hideButton);
        // The left padding is the palette's width plus three units, so the first button starts
        // beside the palette and not under it. The two spacers take up the free width and keep the
        // mirror control between them.
        var bottom = Kit.Row(undo, redo, clear, Kit.Spacer(), mirror, Kit.Spacer(), topDown)
            .Gap(2 * Kit.Unit).Pad(new Insets(PaletteWidth + (3 * Kit.Unit), Kit.Unit, 3 * Kit.Unit, 2 * Kit.Unit)).Dock(Align.Bottom, BarHeight);
        // Only the two bars are in the holder. The hide button stands beside it on the screen, so
        // it stays when the holder is switched off.
        var holder = Kit.Box().Fill().WithChildren(top, bottom);
        return Kit.Screen(CanvasOrder.MatchHud, holder, hide.Pin(Align.BottomRight, 3 * Kit.Unit, BarHeight + (2 * Kit.Unit))).Inactive()
            .With(new MapMakerMapEditorView
            {
                mapName = name,
                mirroringText = mirrorText,
                hideUiText = hideText,
                exitButton = exit,
                saveButton = saveButton,
                mirrorRight = right,
                mirrorLeft = left,
                settingsButton = settings,
                topDownButton = topDownButton,
                hideUiButton = hideButton,
                holder = holder,
                redoSwitcher = SettingRows.Switcher(redo, ButtonStyle.Blue, ButtonStyle.Grey),
                undoSwitcher = SettingRows.Switcher(undo, ButtonStyle.Blue, ButtonStyle.Grey),
                saveSwitcher = SettingRows.Switcher(save, ButtonStyle.Green, ButtonStyle.Grey),
                topDownSwitcher = SettingRows.Switcher(topDown, ButtonStyle.Yellow, ButtonStyle.Blue),
            });
    }

    public static SceneObject Palette()
    {
        // The eraser stands above the list and not in it, so it keeps its place while the rows
        // scroll.
        var air = Element(isAir: true);
        var list = Kit.List(out _, out var rows);
        var holder = Kit.Panel(
                Kit.Text("map-maker-palette", TextLook.Label).FontSize(32),
                air,
                list.Grow())
            .Gap(Kit.Unit).Dock(Align.Left, PaletteWidth, 2 * Kit.Unit);
        // The inset of BarHeight leaves the HUD's bar free, and the higher canvas order draws the
        // palette over the HUD.
        return Kit.Screen(CanvasOrder.MatchHud + 1, Kit.Box().Fill(new Insets(0, BarHeight, 0, Kit.Unit)).WithChildren(holder)).Inactive()
            .With(new MapMakerObjectsView
            {
                elements = new(new UIInspectorData(rows, MapMakerObjectsElement.Template)),
                airElement = air.Require<MapMakerObjectsElement>(),
                holder = holder,
            });
    }

    public static SceneObject Element() => Element(isAir: false);

    private static SceneObject Element(bool isAir)
    {
        var selected = Kit.Highlight().Inactive();
        // Only the eraser gets a fixed icon, at 0.8 of 104, or 83.2; for other tiles the child is
        // null and the picture is left to the component.
        var picture = Kit.Render(out var image, PictureSize, PictureSize).WithChildren(isAir ? Kit.Icon("icon-eraser", PictureSize * 0.8f).Pin(Align.Center) : null);
        var count = Kit.Pill(Kit.Text(out var required).Verbatim().FontSize(28)).Pin(Align.BottomRight, -Kit.Unit / 2, Kit.Unit / 2).Inactive();
        var element = Kit.Card(picture)
            .Named(isAir ? "mapmaker-eraser" : "mapmaker-objects-element").Sized(TileSize, TileSize)
            .WithChildren(count, selected);
        // An empty box: the component gets an unselected frame to switch, but nothing shows.
        var frame = Kit.Box().Fill().Inactive();
        // Wide makes up for the width of 0, and the height is the tile plus one unit, which leaves
        // a gap between rows.
        return Kit.Box(0, TileSize + Kit.Unit).Wide().WithChildren(element.Pin(Align.Center), frame).Named(element.Name)
            .With(new MapMakerObjectsElement
            {
                unselectedFrame = frame,
                selectedFrame = selected,
                requiredText = required,
                icon = image,
            }).Solid();
    }
}
