using Tamblor.Client.Collection;
using Tamblor.Client.Shell;
using Tamblor.Testing;

namespace Tamblor.Benchmarks;

/// <summary>The longest frames that a player sees on a first tour of the menus and a match, and the memory that the tour takes.</summary>
internal sealed class FirstUseBenchmark : IBenchmark
{
    private const double FrameBudget = 50;

    /// <summary>On a busy machine every frame is slower, and a first use may then take this many of the floor's slowest frames.</summary>
    private const double TimesFloor = 3;

    public string Name => "first-use";

    public bool Run(string[] arguments)
    {
        using var game = GameDriver.InRealTime();
        game.BootToLobby(("ShortMatches", "true"), ("QueueSeconds", "0"), ("MatchMap", "clover-commons"), ("MatchSeed", "1"));
        return Watch(game, "menus", () => TourMenus(game))
            & Watch(game, "match", () => Fight(game))
            & Watch(game, "result", () =>
            {
                game.OpenResult();
                game.ReturnToLobby();
            });
    }

    private static void TourMenus(GameDriver game)
    {
        game.Click("header-characters");
        game.Wait(1);
        game.Click(Scene.FindAll<AnimalElementBase>().First(card => Widgets.IsClickable(card.SceneObject)).SceneObject);
        foreach (var button in (string[])["home", "icon-menu", "setting-view", "back"])
        {
            game.Wait(1);
            game.Click(button);
        }
    }

    private static void Fight(GameDriver game)
    {
        game.PlayAndLand();
        game.Press(MouseButton.Left);
        game.SitOnOwnBombs();
    }

    private static bool Watch(GameDriver game, string stretch, Action play)
    {
        var loadingScreen = Scene.Find<LoadingScreen>(includeInactive: true)!;

        // Long frames are what the loading screen is there to hide. The floor's sample steps on after this search, and after the
        // last stretch's reckoning, before the frames are seen.
        var frames = FirstFrames.Record(game, play, hidden: () => loadingScreen.IsActiveAndEnabled);
        var floor = frames.Floor.Slow;
        var budget = Math.Max(FrameBudget, TimesFloor * floor);
        var (longest, hitches) = (frames.Longest, frames.Frames.Count(frame => frame > budget));
        frames.DescribeLongest($"First use: {stretch}");
        return Table.Row(
            $"First use: {stretch}",
            $"longest frame {longest:F0} ms ({Floor.Ratio(longest, floor)}), {hitches} over; {frames.Floor.Describe()}",
            $"{FrameBudget} ms or {TimesFloor} x",
            hitches == 0);
    }
}
