/*
 * Puts decoration components on small screens built in code and checks them by pixels or by their
 * state at chosen moments. Build prepares events and tweening and instantiates the screen, since
 * no test here boots the game to its lobby. The gradient test needs a real window to capture,
 * while the other two run headless and let time pass with waits. Their expected numbers follow
 * from clip lengths and elapsed seconds, so changing a wait changes the results.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Tweening;
using Tamblor.Client.UI;
using Tamblor.Common.Data;
using Tamblor.Content.UI;
using Tamblor.Desktop;

namespace Tamblor.Playthrough.Tests;

/// <summary>The small behaviours that colour, size and move a screen's decorations.</summary>
public sealed class DecorationTests
{
    [Fact]
    public Task Gradients_run_the_way_they_are_set_and_follow_a_change() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        // Created ahead of the screen because the swatch carries it and the switcher must refer to
        // the same instance.
        var rarity = new GraphicGradient();
        var screen = Build(() => Kit.Screen(CanvasOrder.Menu, Kit.Backdrop(), Kit.Column(
            Kit.Row(Enum.GetValues<GradientDir>().Select(direction => Swatch(direction.ToString())
                .With(new GradientEffect { GradientDir = direction, Vertex1 = Palette.Yellow, Vertex2 = Palette.Red }))),
            Kit.Row(Enum.GetValues<GradientMode>().Select(mode => Kit.Literal("Victory!", TextLook.Huge)
                .With(new GradientEffect { GradientMode = mode, GradientDir = GradientDir.Horizontal, Vertex2 = Palette.Orange }))),
            Swatch("rarity").With(rarity).With(new GradientRaritySwitcher
            {
                graphicGradient = rarity,
                gradients = [new(Rarity.Epic, new Gradient((0, Palette.Purple), (1, Palette.Yellow)))],
            })).Fill().Aligned(Align.Center)));
        var window = (DesktopHost)game.Host;
        game.Step();
        // Draws the screen once with its first colours, so the later capture also proves that a
        // gradient already drawn follows a change.
        window.Capture();

        screen.GetInChildren<GradientRaritySwitcher>()!.Set(Rarity.Epic);
        game.Step();
        game.Screenshot("kit-gradients");

        // Yellow has more green in it than red or purple has.
        var picture = window.Capture();
        (string Swatch, Vector2 Yellow)[] cases =
        [
            ("Vertical", new(0, 1)), ("Horizontal", new(-1, 0)), ("DiagonalLeftToRight", new(-1, 1)),
            ("DiagonalRightToLeft", new(1, 1)), ("rarity", new(0, 1)),
        ];
        // Each vector points from the centre towards the yellow end. For Horizontal, the pixel 60
        // to the left must be greener than the pixel 60 to the right by more than 0.15.
        Assert.All(cases, entry =>
        {
            var (centre, reach) = (Widgets.CentreOf(game.WaitFor(entry.Swatch)), entry.Yellow * 60);
            Assert.True(picture.PixelAt(centre + reach).G > picture.PixelAt(centre - reach).G + 0.15f);
        });

        static SceneObject Swatch(string name) => Kit.Flat(Color.White, 32).Sized(256, 256).Named(name);
    });

    [Fact]
    public Task A_flash_repeats_a_banner_slides_and_a_spinner_waits_before_it_shows() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        var spin = new AnimationClip("spin", 1, (icon, seconds) => icon.Rotated(0, 0, -360 * seconds)) { Loops = true };
        var screen = Build(() => Kit.Screen(
            CanvasOrder.Menu,
            Kit.Box().WithChildren(Kit.Icon(out var image, "icon-gem")).With(new ScaleFlashElement { image = image }),
            Kit.Box(400, 100).AsRect(out var rect)
                .With(new FlyInOutPivotElement { rect = rect, inPivot = default, outPivot = Vector2.UnitX }),
            Kit.Icon("icon-gem").With(new ClipPlayer { AutoPlay = spin }, out var player).With(new CanvasGroup(), out var group)
                .With(new LegacyLoadingIndicator { animation = player, canvasGroup = group })));
        var flash = screen.GetInChildren<ScaleFlashElement>()!;
        var banner = screen.GetInChildren<FlyInOutPivotElement>()!;
        var spinner = screen.GetInChildren<LegacyLoadingIndicator>()!;

        flash.StartAnimation();
        banner.FlyIn(2);
        game.Wait(0.5);
        // The banner's pivot travels from 1 to 0 in two seconds, so after half a second it is at
        // 0.75. The spinner is still transparent.
        Assert.Equal([2, 0.75f, 0.75f, 0], Readings(), Near);
        // The image is switched off in mid-flash to show that the running flash switches it on
        // again.
        flash.image.SceneObject.SetActive(false);
        game.Wait(2);
        // Two seconds on, the flash reads the same as before, so it repeats. The banner has
        // arrived at 0 and the spinner is now in full view.
        Assert.Equal([2, 0.75f, 0, 1], Readings(), Near);
        Assert.True(flash.image.SceneObject.ActiveSelf);

        banner.FlyOut(1);
        spinner.SceneObject.SetActive(false);
        // Switching the spinner off and on starts its delay again, which is why its alpha is back
        // at 0 below.
        spinner.SceneObject.SetActive(true);
        game.Wait(0.5);
        Assert.Equal([3, 0.5f, 0.5f, 0], Readings(), Near);
        // The clip restarted as well and runs while it is hidden: half a second since the switch
        // gives 0.5, whatever it had played before.
        Assert.Equal(0.5f, spinner.animation.Position, Near);
        flash.StopAnimation();
        Assert.False(flash.image.SceneObject.ActiveSelf);

        float[] Readings() => [flash.image.Transform.LocalScale.X, flash.image.Alpha, banner.currentPivot.X, spinner.canvasGroup.Alpha];
    });

    [Fact]
    public Task A_frame_grows_with_what_it_measures_and_a_backdrop_keeps_moving() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        // These clips move nothing; only their names and their length of one second matter to the
        // test.
        AnimationClip[] crossings = [new("left", 1, (_, _) => { }), new("right", 1, (_, _) => { })];
        var water = new AnimationClip(LobbyBackground.WaterClip, 1.5f, (_, _) => { }) { Loops = true };
        ClipPlayer[] tiles = [new(water), new(water)];
        var screen = Build(() => Kit.Screen(
            CanvasOrder.Menu,
            Kit.Box(300, 50).AsRect(out var first),
            Kit.Box(100, 80).Named("second").AsRect(out var second),
            Kit.Box().With(new ReferenceScaler
            {
                references = [new(first, Axis.X), new(second, Axis.X | Axis.Y, new Vector2(2, 1))],
                sizeOffset = new Vector2(10),
                minimumSize = new Vector2(0, 40),
            }),
            Kit.Box().With(new ClipPlayer(), out var sky).With(new FlyingSanta { animationComp = sky, animations = crossings }),
            Kit.Box().WithChildren(tiles.Select(tile => Kit.Box().With(tile))).With(new LobbyBackground { waterAnimations = [.. tiles] })));
        var (frame, flier) = (screen.GetInChildren<ReferenceScaler>()!.RectTransform, screen.GetInChildren<FlyingSanta>()!.animationComp);

        game.Wait(0.5);
        // The width is 300 + 100 × 2 + 10 = 510. Only the second box counts for the height, which
        // is 80 × 1 + 10 = 90.
        Assert.Equal(new Vector2(510, 90), frame.SizeDelta);
        // The two tiles run the same loop apart from each other, by 0.375 seconds, a quarter of
        // its 1.5.
        Assert.Equal(0.375f, tiles[1].Position - tiles[0].Position, Near);

        screen.Transform.Find("second")!.SceneObject.SetActive(false);
        // The first half second was spent in "left", so each further wait of one second lands near
        // the middle of the next clip, and the list starts over after its end.
        foreach (string crossing in (string[])["right", "left", "right"])
        {
            game.Wait(1);
            Assert.Equal(crossing, flier.Current?.Name);
        }

        // An inactive reference no longer counts: the width is 300 + 10 = 310, and the height
        // would be just the offset of 10, so the minimum of 40 applies.
        Assert.Equal(new Vector2(310, 40), frame.SizeDelta);
    });

    /// <summary>
    /// Passed to Assert.Equal as its comparer. The tolerance of 0.1 allows for waits that end on a
    /// whole frame.
    /// </summary>
    private static bool Near(float expected, float actual) => Math.Abs(expected - actual) < 0.1f;

    /// <summary>
    /// Events and tweening are set up before the template is instantiated, so that components find
    /// them ready when they start.
    /// </summary>
    private static SceneObject Build(Func<SceneObject> screen)
    {
        OrvekEvents.Init();
        Tween.Initialize();
        return new Template("decorations", screen).Instantiate();
    }
}
