/*
 * Plays the map editor from end to end through clicks, drags, touches and events, then reads the
 * map back through the editor's queries. A test boots a game inside Scenario.Run, opens a map,
 * waits for the editor and only then turns cells into screen points, since ScreenOf needs the
 * editor's camera. Cells are centred on the origin: y 0 holds the ground, y 1 the objects, and id
 * 0 means an empty cell. The internal helpers also serve other map maker tests, so a change to
 * their clicks or waits reaches those too.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Lobby;
using Tamblor.Client.MapMaker;
using Tamblor.Client.Match;
using Tamblor.Client.Shell;
using Tamblor.Common.Data;
using Tamblor.Common.Network;
using Kind = Tamblor.Common.Data.MapObject.Type;

namespace Tamblor.Playthrough.Tests;

public sealed class MapMakerRoadTests
{
    private const ushort Spawn = (ushort)Kind.Varnel_SpawnPoint;
    private const byte QuickEdge = 20;

    [Theory]
    [MemberData(nameof(WindowSizes.Looks), MemberType = typeof(WindowSizes))]
    public async Task A_map_is_created_painted_undone_redone_saved_and_found_again_after_a_restart(int width, int height)
    {
        string size = $"{width}x{height}";
        // The folder must outlive both runs, so the method awaits them one after the other before
        // it is disposed.
        using var folder = new TemporaryFolder();
        string path = folder.Path;
        await Scenario.Run(() =>
        {
            using var game = GameDriver.InWindow(width, height, path);
            game.BootToLobby();
            OpenMapList(game);
            game.Click("mapmaker-new-map");
            game.Click("map-maker-name-hint");
            game.Type("Meadow");
            game.Screenshot($"mapmaker-create-popup-{size}");
            game.Click("map-maker-create");
            WaitForEditor(game);
            game.Screenshot($"mapmaker-editor-empty-{size}");

            // A map without spawn points cannot be saved, and the editor says why.
            game.Click(game.Named("mapmaker-objects-element"));
            game.Drag(ScreenOf(0, 2), ScreenOf(0, 3));
            game.Click("mapmaker-eraser");
            game.Drag(ScreenOf(0, 2), ScreenOf(0, 3));
            Assert.Equal(0, CountOf(Spawn));
            game.Click("map-maker-save");
            game.WaitFor("Not ready yet");
            game.Screenshot($"mapmaker-invalid-map-{size}");
            game.Click("OK");

            // Mirrored left and right, one stroke paints both sides.
            game.Click("icon-arrow-right");
            game.Click("icon-arrow-right");
            game.Click(game.Named("mapmaker-objects-element"));
            game.Drag(ScreenOf(-3, -3), ScreenOf(-3, -2));
            // The stroke covers two cells at x -3, the mirror adds two at x 3, and the count is 4.
            Assert.Equal(Spawn, ObjectAt(new Vector3Int(3, 1, -3)).id);
            Assert.Equal(4, CountOf(Spawn));
            game.Screenshot($"mapmaker-editor-mirrored-{size}");
            // The mirrored stroke is undone and the mirror stepped back to where it began, so that
            // the next counts start from no spawn points.
            game.Click("icon-undo");
            game.Click("icon-arrow-left");
            game.Click("icon-arrow-left");

            // The required spawn points lead the palette.
            game.Click(game.Named("mapmaker-objects-element"));
            game.Drag(ScreenOf(-2, 0), ScreenOf(2, 0));
            Assert.Equal(5, CountOf(Spawn));

            // One undo takes back the whole stroke of five and one redo restores it, first by the
            // buttons and then by the keys.
            game.Click("icon-undo");
            Assert.Equal(0, CountOf(Spawn));
            game.Click("icon-redo");
            Assert.Equal(5, CountOf(Spawn));
            WithCtrl(game, Key.Z);
            Assert.Equal(0, CountOf(Spawn));
            WithCtrl(game, Key.Y);
            Assert.Equal(5, CountOf(Spawn));

            // The eraser, pressed on an object, takes objects away.
            game.Click("mapmaker-eraser");
            // Cells 1 and 2 are cleared, which leaves -2, -1 and 0; the second run expects the
            // same three.
            game.Drag(ScreenOf(1, 0), ScreenOf(2, 0));
            Assert.Equal(3, CountOf(Spawn));
            game.Screenshot($"mapmaker-editor-busy-{size}");
            game.Click("icon-map");
            game.Wait(0.5);
            game.Screenshot($"mapmaker-editor-top-down-{size}");
            game.Click("icon-map");

            game.Click("map-maker-save");
            game.WaitFor("Map saved!");

            // Back from the editor is back in the lobby; the one just saved is among the maps.
            LeaveEditor(game);
            OpenMapList(game);
            game.WaitFor("Meadow");
            game.Wait(1);
            game.Screenshot($"mapmaker-list-after-editor-{size}");
        });

        await Scenario.Run(() =>
        {
            // The restart is a second game on the same folder, so the map has to come from what
            // was saved there.
            using var game = GameDriver.InWindow(width, height, path);
            game.BootToLobby();
            OpenMapList(game);
            game.Wait(1);
            game.Screenshot($"mapmaker-list-{size}");
            game.WaitFor("Meadow");
            game.Click("mapmaker-map");
            game.Click("map-maker-edit");
            WaitForEditor(game);
            Assert.Equal("Meadow", Current().map.name);
            Assert.Equal(3, CountOf(Spawn));
            // These are the two ends of the painted stroke: -2 was kept and 2 was erased, so a
            // save that missed the erasing would fail here.
            Assert.Equal(Spawn, ObjectAt(new Vector3Int(-2, 1, 0)).id);
            Assert.Equal(0, ObjectAt(new Vector3Int(2, 1, 0)).id);
        });
    }

    [Fact]
    public Task A_quick_stroke_paints_every_cell_that_it_crosses() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        OpenNewMap(game, "Quick", QuickEdge);
        game.Click(Scene.FindAll<MapMakerObjectsElement>().First(element => element.Data?.obj.objectID == (ushort)Kind.Crate).SceneObject);

        // Two frames from one end of the row to the other.
        game.MoveMouse(ScreenOf(-6, 1));
        RawInput.QueueMouseButton(MouseButton.Left, down: true);
        game.Step();
        // Each move jumps six cells, so the editor has to fill in those between the mouse's
        // positions.
        game.MoveMouse(ScreenOf(0, 1));
        game.MoveMouse(ScreenOf(6, 1));
        RawInput.QueueMouseButton(MouseButton.Left, down: false);
        game.Step();

        var row = Enumerable.Range(-6, 13).Select(x => GlobalEvents.QueryValueWithParameter<MapMakerObject, Vector3Int>(
            EventConstants.MapMaker.GET_OBJECT_AT, new Vector3Int(x, 1, 1)).id);
        Assert.All(row, id => Assert.Equal((ushort)Kind.Crate, id));
        // The row has thirteen cells, from -6 to 6, and a total of thirteen on the whole map shows
        // that no crate landed elsewhere.
        Assert.Equal(13, GlobalEvents.QueryValueWithParameter<int, ushort>(EventConstants.MapMaker.GET_OBJECT_COUNT, (ushort)Kind.Crate));
    });

    [Fact]
    public Task Without_a_mouse_one_finger_paints_a_stroke_and_lifting_it_ends_the_stroke() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        RawInput.SetConnected(RawInput.Mouse, false);
        RawInput.SetConnected(RawInput.Touchscreen, true);
        try
        {
            OpenNewMap(game, "Fingered", QuickEdge);
            var crate = Scene.FindAll<MapMakerObjectsElement>().First(element => element.Data?.obj.objectID == (ushort)Kind.Crate).Data!.obj;
            // The object is chosen by event, with no click on the palette while the mouse is
            // disconnected.
            GlobalEvents.Fire(EventConstants.MapMaker.SET_CURRENT_OBJECT, crate);
            (int Undo, int Redo)? history = null;
            // Subscribed before the stroke. Each report overwrites the last, so history ends as
            // the latest pair of counts, or stays null if none came.
            GlobalEvents.Sub<(int, int)>(EventConstants.MapMaker.UNDO_REDO_UPDATED, counts => history = counts);

            RawInput.QueueTouch(1, PointerPhase.Down, ScreenOf(-2, 1));
            game.Step();
            // The finger moves one cell at a time, with a step after each move so that it is
            // handled on its own.
            foreach (int x in new[] { -1, 0, 1, 2 })
            {
                RawInput.QueueTouch(1, PointerPhase.Move, ScreenOf(x, 1));
                game.Step();
            }

            RawInput.QueueTouch(1, PointerPhase.Up, ScreenOf(2, 1));
            game.Step(2);

            Assert.All(Enumerable.Range(-2, 5), x => Assert.Equal((ushort)Kind.Crate, ObjectAt(new Vector3Int(x, 1, 1)).id));
            // The five painted cells count as one undo step, with nothing to redo.
            Assert.Equal((1, 0), history);
        }
        finally
        {
            // Device state is set on the static RawInput, so it is put back even when an assertion
            // throws; otherwise a later test could start without a mouse.
            RawInput.SetConnected(RawInput.Touchscreen, false);
            RawInput.SetConnected(RawInput.Mouse, true);
        }
    });

    [Fact]
    public Task A_stroke_paints_only_where_no_screen_of_the_editor_lies_over_the_map() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        // An edge of 64 keeps the whole row checked below, x -30 to 30, within the map.
        OpenNewMap(game, "Covered", 64);
        var crate = Scene.FindAll<MapMakerObjectsElement>().First(element => element.Data?.obj.objectID == (ushort)Kind.Crate).SceneObject;
        game.Click(crate);

        // Within the palette, a drag is no stroke; out of it, the stroke starts at the first cell that the palette leaves free.
        var onPalette = Widgets.CentreOf(crate);
        game.Drag(onPalette, onPalette + new Vector2(0, 40));
        Assert.Equal(0, CountOf((ushort)Kind.Crate));
        game.Drag(onPalette, ScreenOf(2, 0));
        Assert.Equal((ushort)Kind.Crate, ObjectAt(new Vector3Int(2, 1, 0)).id);
        // A cell may hold an object only where the raycast finds no widget over it. Free cells may
        // still be empty, because the stroke covers just part of the row.
        Assert.All(Enumerable.Range(-30, 61), x =>
            Assert.True(ObjectAt(new Vector3Int(x, 1, 0)).id == 0 || CanvasInput.Raycast(ScreenOf(x, 0)) is null, $"{x} lies under the palette"));
    });

    [Fact]
    public Task What_is_taken_away_goes_at_once_in_a_puff_and_leaves_the_last_placement_to_settle() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        OpenNewMap(game, "Puffs", QuickEdge);
        var (first, second, ground) = (new Vector3Int(-1, 1, 1), new Vector3Int(1, 1, 1), new Vector3Int(3, 0, 3));
        Place(first, Kind.Crate);
        game.Wait(1);
        // The model is fetched before the clearing, since ShownAt could not find it afterwards.
        var taken = ShownAt(first);
        Place(second, Kind.Crate);
        game.Step();

        // The crate just placed is still swelling when another cell is cleared, and a cleared ground cell puffs too.
        var puffs = Puffs();
        // No step runs between the clearings and their checks: the model must be gone and both
        // puffs present within the same frame.
        Place(first, Kind.Air);
        Assert.True(taken.IsDestroyed);
        Place(ground, Kind.Air);
        // The baseline was taken after both placements, so the difference of two comes from one
        // cleared object and one cleared ground cell.
        Assert.Equal(puffs + 2, Puffs());
        game.Wait(1);
        // A full scale of 1 shows that clearing a neighbour did not cut the second crate's growth
        // short.
        Assert.Equal(1, ShownAt(second).Transform.LocalScale.X, 0.001f);

        static void Place(Vector3Int cell, Kind kind) =>
            GlobalEvents.Fire(EventConstants.MapMaker.SET_OBJECT, (cell, new MapMakerObject((ushort)kind, 0)));

        // Models stand one below their cell's y, so cell (-1, 1, 1) is looked up at (-1, 0, 1).
        // Single throws if none or more than one stands there.
        static SceneObject ShownAt(Vector3Int cell) => Scene.Roots.Single(root => root.Name == "map objects root").Transform.Children.ToArray()
            .Single(child => child.Position == new Vector3(cell.X, cell.Y - 1, cell.Z)).SceneObject;

        static int Puffs() => Scene.FindAll<VfxNode>().Count;
    });

    [Fact]
    public Task The_settings_resize_and_retheme_the_map_being_edited_and_the_trash_clears_it() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        OpenNewMap(game, "Settled", 9);
        game.Click(Scene.FindAll<MapMakerObjectsElement>().First(element => element.Data?.obj.objectID == (ushort)Kind.Crate).SceneObject);
        game.Drag(ScreenOf(-1, 1), ScreenOf(1, 1));
        Assert.Equal(3, CountOf((ushort)Kind.Crate));
        // Subscribed before the popup is confirmed, so the list holds the reload's reports from
        // the first, 0, to the last, 1.
        List<float> progress = [];
        GlobalEvents.Sub<ProgressData>(ProgressData.EventKey, report => progress.Add(report.progress));

        // The popup opens on the map as it is, and hands it back grown and in another theme.
        game.Click("icon-settings");
        var popup = Scene.Find<VARNELMapMakerCreateMapPopup>()!;
        game.WaitUntil(() => popup.IsOpen);
        Assert.Equal((9, MapTheme.Default), (popup.CurrentSize, popup.CurrentTheme));
        // Two steps take the edge from 9 to 13.
        game.Click(popup.sizeRight.SceneObject);
        game.Click(popup.sizeRight.SceneObject);
        game.Click(popup.themeRight.SceneObject);
        // Read while the popup still holds the choice, to compare with the map once the editor has
        // reloaded.
        var theme = popup.CurrentTheme;
        Assert.NotEqual(MapTheme.Default, theme);
        game.Click("map-maker-create");
        game.WaitUntil(() => progress.Count > 0 && progress[^1] == 1, 30, "the templates of the new theme");
        game.Wait(0.5);

        var map = Current().map;
        Assert.Equal((13, 13, theme), (map.width, map.depth, map.theme));
        Assert.Equal(0, progress[0]);
        // Sorting must change nothing: progress may repeat a value but may not fall.
        Assert.Equal(progress.Order(), progress);
        // The crates outlive the resize and the change of theme, as the map grows around them.
        Assert.Equal(3, CountOf((ushort)Kind.Crate));
        Assert.True(Scene.Find<MapMakerMapEditorView>()!.CanSave);

        // A new map has no history: undo changes nothing.
        game.Click("icon-undo");
        Assert.Equal(3, CountOf((ushort)Kind.Crate));

        game.Click("icon-trash");
        game.Click("Yes");
        game.Wait(0.5);
        Assert.Equal(0, CountOf((ushort)Kind.Crate));
        // An edge of 13 spans -6 to 6. Each cell must hold ground with id 1 and nothing above it,
        // so the trash leaves a full floor.
        for (int x = -6; x <= 6; x++)
        {
            for (int z = -6; z <= 6; z++)
            {
                Assert.Equal((1, 0), (ObjectAt(new Vector3Int(x, 0, z)).id, ObjectAt(new Vector3Int(x, 1, z)).id));
            }
        }
    });

    [Fact]
    public Task A_stroke_undone_before_a_newer_one_can_still_be_redone_over_it_and_a_tap_turn_is_undone() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        OpenNewMap(game, "History", 9);
        SelectPalette(game, Kind.Crate);
        game.Drag(ScreenOf(-1, 1), ScreenOf(1, 1));
        Assert.Equal(3, CountOf((ushort)Kind.Crate));
        game.Click("icon-undo");
        Assert.Equal(0, CountOf((ushort)Kind.Crate));

        SelectPalette(game, Kind.Bush);
        game.Drag(ScreenOf(-1, 1), ScreenOf(0, 1));
        Assert.Equal(2, CountOf((ushort)Kind.Bush));
        // The redo works although a bush stroke came after the undo, so a new stroke must not
        // empty the redo history. The three crates replace both bushes, hence the 0.
        game.Click("icon-redo");
        Assert.Equal((3, 0), (CountOf((ushort)Kind.Crate), CountOf((ushort)Kind.Bush)));

        // A tap on a placed, turnable crate turns it rather than painting, and its undo turns it back.
        SelectPalette(game, Kind.Crate);
        var cell = new Vector3Int(1, 1, 1);
        float before = ObjectAt(cell).rotation;
        game.ClickAt(ScreenOf(1, 1));
        // The count stays at 3, so the tap placed nothing, and the quarter turn is a history step
        // of its own.
        Assert.Equal((3, before + 90), (CountOf((ushort)Kind.Crate), ObjectAt(cell).rotation));
        game.Click("icon-undo");
        Assert.Equal(before, ObjectAt(cell).rotation);
    });

    /// <summary>
    /// Picks the entry by object id, not by its place in the palette. First throws if no entry has
    /// that kind.
    /// </summary>
    private static void SelectPalette(GameDriver game, Kind kind) =>
        game.Click(Scene.FindAll<MapMakerObjectsElement>().First(element => element.Data?.obj.objectID == (ushort)kind).SceneObject);

    [Fact]
    public Task A_refused_save_keeps_the_map_unsaved_and_the_save_button_off_until_the_next_edit() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        OpenNewMap(game, "Refused", 9);
        SelectPalette(game, Kind.Crate);
        game.Drag(ScreenOf(-1, 1), ScreenOf(1, 1));
        var hud = Scene.Find<MapMakerMapEditorView>()!;
        Assert.True(hud.CanSave);

        // No save is clicked: the mocked reply alone, handled in the next step, must switch saving
        // off.
        LobbyConnection.Mock(LobbyProtocol.SaveMap, new SaveMapResponseDAO(LobbyResponseCode.InvalidInput));
        game.Step();
        Assert.False(hud.CanSave);

        // A further stroke is an edit, which switches saving on again even though the last reply
        // was a refusal.
        game.Drag(ScreenOf(-1, 2), ScreenOf(1, 2));
        Assert.True(hud.CanSave);
    });

    /// <summary>
    /// Must start from the lobby's main screen. The waits give the sidebar and then the list time
    /// to open before the next click.
    /// </summary>
    internal static void OpenMapList(GameDriver game)
    {
        game.Click("icon-menu");
        game.Wait(0.3);
        game.Click("sidebar-map-maker");
        game.Wait(0.5);
    }

    /// <summary>From the lobby to the editor of a new map with room for everyone to start, not yet saved.</summary>
    internal static void PaintPlayableMap(GameDriver game, string name)
    {
        OpenMapList(game);
        game.Click("mapmaker-new-map");
        game.Click("map-maker-name-hint");
        game.Type(name);
        for (int step = 0; step < 3; step++)
        {
            game.Click("icon-arrow-right");
        }

        game.Click("map-maker-create");
        WaitForEditor(game);
        // The first element is the spawn point, without which the editor refuses to save. The drag
        // crosses seven cells, from -3 to 3.
        game.Click(game.Named("mapmaker-objects-element"));
        game.Drag(ScreenOf(-3, 0), ScreenOf(3, 0));
    }

    /// <summary>A new map with room for everyone to start, saved, and back in the lobby.</summary>
    internal static void SavePlayableMap(GameDriver game, string name)
    {
        PaintPlayableMap(game, name);
        game.Click("map-maker-save");
        game.WaitFor("Map saved!");
        LeaveEditor(game);
    }

    /// <summary>Out of the editor by its back button, which leads to the lobby's main screen.</summary>
    internal static void LeaveEditor(GameDriver game)
    {
        game.Click("icon-back");
        game.WaitForLobby();
        // The search includes inactive objects, because a closed menu may be inactive. While none
        // is found the pattern fails and the wait goes on.
        game.WaitUntil(() => Scene.Find<VARNELMapMakerMenu>(includeInactive: true) is { IsOpen: false });
    }

    /// <summary>
    /// Ctrl gets a step of its own before and after the key, so it is already held when the key
    /// arrives and is let go before the caller goes on.
    /// </summary>
    private static void WithCtrl(GameDriver game, Key key)
    {
        RawInput.QueueKey(Key.LeftCtrl, down: true);
        game.Step();
        game.Press(key);
        RawInput.QueueKey(Key.LeftCtrl, down: false);
        game.Step();
    }

    /// <summary>Straight into the editor of a new battle royale map of any size, as the lobby's create popup would open it.</summary>
    internal static void OpenNewMap(GameDriver game, string name, byte edge)
    {
        var map = MapUtility.GenerateDefaultMap(name, GameMode.VarnelBR, edge, edge);
        map.gameMode = GameMode.VarnelBR;
        GlobalEvents.Fire(EventConstants.MapMaker.CREATE, map);
        WaitForEditor(game);
    }

    /// <summary>
    /// Opening takes time, so three signs must hold together: the map maker's context is current,
    /// its view is open and no loading screen is left. The text names what was awaited, and the
    /// extra wait lets the screen settle before cells are clicked.
    /// </summary>
    internal static void WaitForEditor(GameDriver game)
    {
        game.WaitUntil(() => ClientSession.GetCurrentContext() is MapMakerContext && Scene.Find<MapMakerMapEditorView>() is { IsOpen: true }
            && Scene.Find<LoadingScreen>() is null, 30, "the map editor");
        game.Wait(1);
    }

    /// <summary>
    /// The result is taken as not null, so call this only while the editor is open to answer the
    /// query.
    /// </summary>
    private static MapMakerData Current() => GlobalEvents.QueryValue<MapMakerData>(EventConstants.MapMaker.GET_CURRENT_DATA)!;

    /// <summary>
    /// Counts over the whole map, which lets a test show that nothing was painted outside its
    /// stroke.
    /// </summary>
    private static int CountOf(ushort id) => GlobalEvents.QueryValueWithParameter<int, ushort>(EventConstants.MapMaker.GET_OBJECT_COUNT, id);

    private static MapMakerObject ObjectAt(Vector3Int cell) =>
        GlobalEvents.QueryValueWithParameter<MapMakerObject, Vector3Int>(EventConstants.MapMaker.GET_OBJECT_AT, cell);

    /// <summary>
    /// Projects the cell's point on the ground plane, y 0, through the camera as it stands at the
    /// call. A result kept across a camera move or a change of view may point at another cell, so
    /// work it out afresh for each use.
    /// </summary>
    internal static Vector2 ScreenOf(int x, int z)
    {
        var camera = Scene.Find<MapMakerCamera>()!.Camera;
        return camera.WorldToScreenPoint(new Vector3(x, 0, z)).AsVector2();
    }
}
