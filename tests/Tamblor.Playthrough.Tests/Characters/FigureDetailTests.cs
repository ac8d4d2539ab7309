/*
 * Proves that characters seen from the match camera use their lighter Far mesh and that the
 * picture barely changes. Eight characters stand in an empty arena; the draw list is checked for
 * the lighter meshes, then the window is captured as it is and again with Far removed. The two
 * captures are compared pixel by pixel.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Match;
using Tamblor.Common.Data;
using Tamblor.Desktop;

namespace Tamblor.Playthrough.Tests;

public sealed class FigureDetailTests
{
    /// <summary>A colour that moves by more than this in any channel counts as changed.</summary>
    private const int Changed = 48;

    /// <summary>How many of a figure's pixels its lighter copy may change: a few at the edge of a nose, a hand or a foot.</summary>
    private const int MostChangedEach = 250;

    [Fact]
    public Task At_the_match_camera_a_figure_is_drawn_lighter_and_looks_the_same() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        Sheet.LoadDatabases();
        // Declared after the game, so it is disposed before it; the arena's unloading still needs
        // the game to run.
        using var arena = new TestArena(game, MapTheme.Default, [.. Enumerable.Repeat(new string('.', 21), 15)]);
        arena.Camera.SetData(new(default, default, Vector3.Zero));
        arena.Camera.SnapToTarget();
        Animal[] cast = [Animal.Dovuv, Animal.Rey, Animal.Slowy, Animal.Lullaby, Animal.Hitz, Animal.Blimpy, Animal.Giro, Animal.Clawz];
        // Two rows of four: x goes from -3.3 to 3.3 in steps of 2.2, and integer division puts the
        // second row at z = -0.6.
        var characters = cast.Select((animal, i) => Stand(animal, new Vector3((i % 4 * 2.2f) - 3.3f, 0, 2 - (i / 4 * 2.6f)))).ToList();
        // Stand passes no callback, so the arrival of the weapon is the sign that a character is
        // dressed.
        game.WaitUntil(() => characters.TrueForAll(character => character.Weapon is not null));
        game.Wait(0.5);

        var figures = characters.Select(character => character.bodyRenderer.Mesh!).ToList();
        var lighter = figures.ConvertAll(figure => figure.Far!);
        Assert.All(figures.Zip(lighter), pair => Assert.InRange(pair.Second.IndexCount, 1, pair.First.IndexCount - 1));
        var list = new DrawList();
        list.Build(Camera.Main!);
        var drawn = list.Draws.ToArray().Select(draw => draw.Mesh).ToHashSet();
        Assert.All(lighter, far => Assert.Contains(far, drawn));
        Assert.All(figures, figure => Assert.DoesNotContain(figure, drawn));

        var window = (DesktopHost)game.Host;
        var (light, whole) = (window.Capture(), Whole(figures, window.Capture));
        // A pixel counts once if any of its first three channels differs by more than 48: 100
        // against 148 does not count, 100 against 149 does.
        var changed = Enumerable.Range(0, light.Pixels.Length / Texture.BytesPerPixel).Count(pixel => Enumerable.Range(0, 3)
            .Any(channel => Math.Abs(light.Pixels[(pixel * Texture.BytesPerPixel) + channel] - whole.Pixels[(pixel * Texture.BytesPerPixel) + channel]) > Changed));
        // At least one pixel must differ, since identical pictures would mean the two captures
        // drew the same meshes. The upper limit is 250 for each of eight figures, 2000 in all.
        Assert.InRange(changed, 1, MostChangedEach * cast.Length);
    });

    /// <summary>The picture with the figures drawn whole, which leaves them as they were.</summary>
    private static Texture Whole(List<Mesh> figures, Func<Texture> capture)
    {
        // Kept aside so the finally block can put each Far back, even if the capture throws; the
        // meshes outlive this call.
        var lighter = figures.ConvertAll(figure => figure.Far);
        figures.ForEach(figure => figure.Far = null);
        try
        {
            return capture();
        }
        finally
        {
            figures.Zip(lighter).ToList().ForEach(pair => pair.First.Far = pair.Second);
        }
    }

    private static Character Stand(Animal animal, Vector3 place)
    {
        var character = AssetDB.Instantiate<Character>(Character.TemplateKey);
        // The turn depends on the animal's number and is one of five angles from 135 to 315
        // degrees, so the figures are compared from several sides.
        character.SceneObject.At(place.X, 0, place.Z).Rotated(0, 180 + ((int)animal % 5 * 45) - 45, 0).With(new BlobShadow());
        character.UpdateVisual(Loadout.Default, animal, null, genericAnimation: true);
        return character;
    }
}
