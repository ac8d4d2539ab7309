using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.MapMaker;
using Tamblor.Client.Match;
using Tamblor.Common.Data;
using static Tamblor.Playthrough.Tests.MapMakerRoadTests;
using Kind = Tamblor.Common.Data.MapObject.Type;

namespace Tamblor.Playthrough.Tests;

/// <summary>The palette's models turn under live cameras for as long as the editor is open, and go with it.</summary>
public sealed class MapMakerPaletteTests
{
    private const byte Edge = 24;
    private const double Seconds = 4;
    private const float DegreesPerSecond = 10;
    private const int DrawnFrames = 30;
    private const int PassesApart = 3;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public Task The_palette_models_turn_while_it_is_open(int width, int height) => Scenario.Run(() =>
    {
        string size = $"{width}x{height}";
        using var game = GameDriver.InWindow(width, height);
        game.BootToLobby();
        OpenNewMap(game, "Palette", Edge);

        // Pictures are taken only of what is shown, so a few frames are drawn as the program would draw them.
        game.StepDrawn(DrawnFrames);

        // The render service takes live pictures at a rate of its own; every card in sight has its model's picture by now.
        var seen = Scene.FindAll<MapMakerObjectsElement>().Select(element => element.Data?.render).OfType<RenderTexture>()
            .Where(texture => texture.IsSeen).ToList();
        Assert.NotEmpty(seen);
        Assert.All(seen, texture => Assert.True(IsPainted(texture.ReadBack().Pixels)));

        var preview = Previews().First();
        var (yaw, picture) = (YawOf(preview), PictureOf(preview));
        game.Screenshot($"mapmaker-palette-{size}");

        game.Wait(Seconds);
        game.StepDrawn(DrawnFrames);
        float turned = Maths.DeltaAngle(yaw, YawOf(preview));
        Assert.InRange(turned, DegreesPerSecond * Seconds * 0.8f, DegreesPerSecond * Seconds * 1.5f);
        Assert.NotEqual(picture, PictureOf(preview));
        game.Screenshot($"mapmaker-palette-turned-{size}");

        // Every card in sight is drawn again in each of the render service's passes, which come at least every other frame.
        game.StepDrawn(PassesApart * 3);
        Assert.All(seen, texture => Assert.InRange(Time.FrameCount - texture.RenderedInFrame, 0, PassesApart));

        // Picking still works on a live picture.
        var crate = Scene.FindAll<MapMakerObjectsElement>().First(element => element.Data is not null && element.Data.obj.GetMinCount(GameMode.VarnelBR) == 0);
        game.Click(crate.SceneObject);
        Assert.True(crate.selectedFrame.ActiveSelf);
    });

    [Fact]
    public Task Closing_the_editor_stops_and_releases_every_preview() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        OpenNewMap(game, "Palette", Edge);
        var elements = Scene.FindAll<MapMakerObjectsElement>().Where(element => element.Data is not null).ToList();
        var textures = elements.Select(element => element.Data!.render).OfType<RenderTexture>().ToList();
        Assert.Equal(elements.Count, Previews().Count);
        Assert.Equal(elements.Count, textures.Count);

        // The palette leases the copies of the objects' templates that its previews show, and gives them back with the editor's own.
        var crate = MapDatabase.GetMapObjectData((ushort)Kind.Crate, MapTheme.Default).reference.AssetGUID;
        Assert.True(AddressablesManager.TokenCount(crate) > 0);

        game.Click("icon-back");
        game.WaitForLobby();
        game.Step(2);
        Assert.Empty(Previews());
        Assert.All(textures, texture => Assert.True(texture.IsDisposed));
        Assert.Equal(0, AddressablesManager.TokenCount(crate));
    });

    [Fact]
    public Task The_palette_lists_the_modes_objects_required_first_and_counts_them_as_they_are_painted() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        OpenNewMap(game, "Palette", Edge);
        var mode = GameMode.VarnelBR;
        string[] expected = [.. MapMakerDatabase.GetObjects().Where(data => data.IsAvailableIn(mode))
            .OrderByDescending(data => data.GetMinCount(mode)).ThenBy(data => data.GetAllId()[0]).Select(data => data.name)];
        Assert.Equal(expected, Entries().Select(element => element.Data!.obj.name));

        var spawn = Entries()[0];
        Assert.Equal(("0 / 2", Color.White), (spawn.requiredText.LocalizedText, spawn.requiredText.Color));
        Assert.False(GlobalEvents.QueryValue<bool>(EventConstants.MapMaker.CHECK_REQUIREMENT));
        game.Click(spawn.SceneObject);
        game.Drag(ScreenOf(2, 0), ScreenOf(3, 0));
        Assert.Equal(("2 / 2", new Color(0, 1, 0)), (spawn.requiredText.LocalizedText, spawn.requiredText.Color));
        Assert.True(GlobalEvents.QueryValue<bool>(EventConstants.MapMaker.CHECK_REQUIREMENT));
        Assert.All(Entries().Skip(1), element => Assert.False(element.requiredText.SceneObject.ActiveInHierarchy));
    });

    /// <summary>The palette's entries in the order in which it shows them.</summary>
    private static List<MapMakerObjectsElement> Entries() =>
        [.. Scene.FindAll<MapMakerObjectsElement>().Where(element => element.Data is not null && element.SceneObject.ActiveSelf)
            .OrderBy(element => element.Transform.SiblingIndex)];

    /// <summary>The models under the render service's live cameras.</summary>
    private static List<SceneObject> Previews() =>
        [.. Scene.Roots.Where(root => root.Name == "Object Renderer").SelectMany(root => root.Transform.Children.ToArray())
            .Select(child => child.SceneObject).Where(model => model.Name.StartsWith("preview ", StringComparison.Ordinal))];

    private static bool IsPainted(byte[] pixels)
    {
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
        {
            if (pixels[alpha] > 0)
            {
                return true;
            }
        }

        return false;
    }

    private static float YawOf(SceneObject model) => model.Transform.LocalEulerAngles.Y;

    private static byte[] PictureOf(SceneObject model)
    {
        var texture = (RenderTexture)Scene.FindAll<MapMakerObjectsElement>()
            .First(element => element.Data?.obj.name is { } name && model.Name == $"preview {name}").Data!.render!;
        return texture.ReadBack().Pixels;
    }
}
