/*
 * Draws the lobby in a window and checks thin bars and notices, partly by pixels and counts and
 * partly by screenshots for the eye. The first test runs for each size in WindowSizes.Looks and
 * samples the picture around the end of the trophy bar's fill; the second lays out bars of two
 * sizes in a Gallery at fills from 0 to 1.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.UI;
using Tamblor.Content.UI;
using Tamblor.Desktop;

namespace Tamblor.Playthrough.Tests;

/// <summary>What a new player sees in the lobby's first minutes: a short trophy bar, a notice, the key bindings.</summary>
public sealed class FirstSightTests
{
    [Theory]
    [MemberData(nameof(WindowSizes.Looks), MemberType = typeof(WindowSizes))]
    public Task A_new_players_bar_and_notices_read_in_any_window(int width, int height) => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(width, height);
        game.BootToLobby();
        var plate = Scene.FindAll<LobbyNameplate>().Single(found => Widgets.IsVisible(found.SceneObject));

        // One trophy shows past the shield, and its fill ends square at the top, where a ball would have rounded away.
        plate.DisplayRank(1);
        game.Wait(0.3);
        game.Screenshot($"first-sight-bar-{width}");
        var picture = ((DesktopHost)game.Host).Capture();
        var fill = plate.rankSlider.SliderRect.WorldRect;
        // The points come from the fill's own rectangle, so they fit any window: 2 units inside
        // the right edge, at nine tenths of the height and at the middle, must be orange, and 3
        // units past it must not.
        Assert.True(IsOrange(picture.PixelAt(new Vector2(fill.Max.X - 2, fill.Min.Y + (fill.Height * 0.9f)))));
        Assert.True(IsOrange(picture.PixelAt(new Vector2(fill.Max.X - 2, fill.Center.Y))));
        Assert.False(IsOrange(picture.PixelAt(new Vector2(fill.Max.X + 3, fill.Center.Y))));

        foreach (var share in (float[])[0, 0.03f])
        {
            Scene.FindAll<SmartSlider>().ToList().ForEach(bar => bar.SetFill(share));
            game.Step(2);
            game.Screenshot($"first-sight-bars-at-{share}-{width}");
        }

        Notice.Show("free-not-enough-bombs".ToLsTag().LocalizeVariable(160));
        Notice.Show("party-finder-failed-to-find".ToLsTag());
        game.Wait(0.7);
        game.Screenshot($"first-sight-notices-{width}");
        var notices = Scene.FindAll<PopupElement>().Where(notice => Widgets.IsVisible(notice.SceneObject)).ToList();
        Assert.Equal(2, notices.Count);
    });

    [Fact]
    public Task Bars_read_as_progress_from_empty_to_full() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby();
        float[] fills = [0, 0.01f, 0.04f, 0.1f, 0.25f, 0.6f, 0.97f, 1];
        var bars = new List<SmartSlider>();
        var gallery = new Gallery(game, "first-sight-bars");
        gallery.Show("Bars", () => Kit.Row(
            Kit.Column(fills.Select(_ => Keep(Kit.Bar(out var bar, 480, 40), bar))).Gap(Kit.Unit),
            Kit.Column(fills.Select(_ => Keep(Kit.Bar(out var bar, 320, 24, Palette.Purple), bar))).Gap(3 * Kit.Unit)).Gap(4 * Kit.Unit));
        // Runs after Show, whose builder fills the list through Keep. Both columns use the same
        // eight fills, so the index wraps: bars[9], the second bar of the second column, gets
        // fills[1], which is 0.01.
        for (var i = 0; i < bars.Count; i++)
        {
            bars[i].SetFill(fills[i % fills.Length]);
        }

        gallery.Photograph();

        SceneObject Keep(SceneObject piece, SmartSlider bar)
        {
            bars.Add(bar);
            return piece;
        }
    });

    /// <summary>
    /// Red and blue decide: white fails by its blue, a dark pixel by its red.
    /// </summary>
    private static bool IsOrange(Color pixel) => pixel.R > 0.7f && pixel.B < 0.4f;
}
