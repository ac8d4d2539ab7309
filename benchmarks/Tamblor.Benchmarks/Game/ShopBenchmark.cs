using Tamblor.Client.Shop;
using Tamblor.Desktop;
using Tamblor.Testing;

namespace Tamblor.Benchmarks;

/// <summary>The shop opened cold, with its first frames, and then scrolled from one end to the other.</summary>
internal sealed class ShopBenchmark : IBenchmark
{
    private const double FirstUseBudget = 50;
    private const double TimesFloor = 3;
    private const double ScrollSeconds = 4;
    private const double ScrollPasses = 2;

    public string Name => "shop";

    public bool Run(string[] arguments)
    {
        using var game = GameDriver.InRealTime();
        game.BootToLobby();
        game.Wait(2);

        List<double> opening = [];
        game.Stepped += NoteOpening;
        game.Click("lobby-shop");
        game.Wait(2);
        game.Stepped -= NoteOpening;
        var floor = Floor.OfThisRun.Slow;
        var budget = Math.Max(FirstUseBudget, TimesFloor * floor);
        var longest = opening.Max();
        var met = Table.Row(
            "Shop: first opening",
            $"longest frame {longest:F0} ms ({Floor.Ratio(longest, floor)})",
            $"{FirstUseBudget} ms or {TimesFloor} x",
            opening.All(frame => frame <= budget));

        var scroll = Scene.Find<ShopMenu>()!.scrollRect;
        var scrolling = new FrameRecording(game, "Shop scrolling", () =>
        {
            var start = Time.RealNow;
            while (Time.RealNow - start < ScrollSeconds)
            {
                // There and back again, at a pace that a thumb would.
                var phase = (Time.RealNow - start) / ScrollSeconds * ScrollPasses % 2;
                scroll.HorizontalNormalizedPosition = (float)(phase <= 1 ? phase : 2 - phase);
                game.Step();
            }
        });
        return met & scrolling.ReportWholeFrame();

        void NoteOpening() => opening.Add(((DesktopHost)game.Host).FrameTime.TotalMilliseconds);
    }
}
