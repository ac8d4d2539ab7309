/*
 * Opens a 64 by 64 map and smaller ones on light themes in the editor, and takes a screenshot at
 * each stage. The large map is opened through the road tests' helpers and then gets ten mirrored
 * and five plain strokes by palette and mouse. Assertions cover only the palette pictures and the
 * number of ground tiles that show their sides; the rest of the look is left to the screenshots.
 */
using Tamblor.Client.Events;
using Tamblor.Client.MapMaker;
using Tamblor.Client.Match;
using Tamblor.Common.Data;
using static Tamblor.Playthrough.Tests.MapMakerRoadTests;

namespace Tamblor.Playthrough.Tests;

/// <summary>The editor on the largest map that the lobby keeps: empty, mirrored, busy and from above.</summary>
public sealed class MapMakerLookTests
{
    private const byte Edge = 64;
    private const int Tools = 5;
    private const int Strokes = 10;
    private const int StrokeLength = 12;

    [Theory]
    [MemberData(nameof(WindowSizes.Looks), MemberType = typeof(WindowSizes))]
    public Task The_largest_map_reads_as_an_arena_in_the_making(int width, int height) => Scenario.Run(() =>
    {
        string size = $"{width}x{height}";
        using var game = GameDriver.InWindow(width, height);
        game.BootToLobby();

        // The popup offers smaller maps; the lobby takes any up to the world's edge.
        OpenNewMap(game, "Big Field", Edge);
        game.Screenshot($"mapmaker-large-empty-{size}");
        var inSight = Scene.FindAll<MapMakerObjectsElement>().Select(element => element.icon.Texture).OfType<RenderTexture>()
            .Where(picture => picture.IsSeen).ToList();
        // An empty list would let the next check pass, so at least one picture must be in sight.
        Assert.NotEmpty(inSight);
        Assert.All(inSight, picture => Assert.True(picture.RenderedInFrame >= 0, "every object in sight has its picture"));

        // Entries without data are dropped because the sort reads their object. Take may yield
        // fewer than five, so the strokes wrap by the array's length.
        var tools = Scene.FindAll<MapMakerObjectsElement>().Where(element => element.Data is not null)
            .OrderByDescending(element => element.Data!.obj.GetMinCount(GameMode.VarnelBR)).Take(Tools).ToArray();
        game.Click("icon-arrow-left");
        for (int stroke = 0; stroke < Strokes; stroke++)
        {
            var tool = tools[stroke % tools.Length];
            game.Click(tool.SceneObject);
            // Rows run from z -1 to -10 with the mouse kept at negative x; the mirror fills the
            // other side.
            int z = -stroke - 1;
            game.Drag(ScreenOf(-StrokeLength, z), ScreenOf(-1, z));
        }

        game.Wait(1);
        game.Screenshot($"mapmaker-large-mirrored-{size}");

        // Unmirrored, the strokes fill one side only.
        game.Click("icon-arrow-right");
        for (int stroke = 0; stroke < Strokes / 2; stroke++)
        {
            game.Click(tools[(stroke + 1) % tools.Length].SceneObject);
            int z = stroke + 2;
            game.Drag(ScreenOf(2, z), ScreenOf(2 + StrokeLength, z));
        }

        game.Wait(1);
        // Of 4096 ground tiles 252 lie along the edge, so the limit of 512 leaves room for the
        // banks.
        Assert.True(Scene.FindAll<GroundTile>().Count(tile => tile.sides.Enabled) < Edge * 8, "only the edge and the banks show their sides");
        game.Screenshot($"mapmaker-large-busy-{size}");
        game.Click("icon-map");
        game.Wait(1);
        game.Screenshot($"mapmaker-large-top-down-{size}");
    });

    [Theory]
    [InlineData(MapTheme.Beach)]
    [InlineData(MapTheme.Winter)]
    public Task The_grid_reads_on_light_ground(MapTheme theme) => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(1920, 1080);
        game.BootToLobby();
        var map = MapUtility.GenerateDefaultMap("Light Ground", GameMode.VarnelBR, 24, 24);
        // The theme must be set before the event fires, as the editor opens on this map.
        map.theme = theme;
        GlobalEvents.Fire(EventConstants.MapMaker.CREATE, map);
        WaitForEditor(game);
        game.Wait(1);
        game.Screenshot($"mapmaker-grid-{theme.ToString().ToLowerInvariant()}");
    });
}
