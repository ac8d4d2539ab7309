using Tamblor.Client.Shop;
using Tamblor.Testing;

namespace Tamblor.Benchmarks;

/// <summary>
/// The shop opened cold, with its first frames, and then, once its greeting offer is closed as a player would, scrolled from one
/// end to the other.
/// </summary>
internal sealed class ShopBenchmark : IBenchmark
{
    private const double ScrollSeconds = 4;
    private const double ScrollPasses = 2;

    public string Name => "shop";

    public bool Run(string[] arguments)
    {
        using var game = GameDriver.InRealTime();
        game.BootToLobby();
        game.Wait(2);

        var opening = FirstFrames.Record(game, () =>
        {
            game.Click("lobby-shop");
            game.Wait(2);
        });
        var met = FrameRecording.ReportFirstUse("Shop", opening);

        // The offer that greets the shop holds every input until it is closed.
        if (Scene.Find<AdOfferPopupView>() is { IsOpen: true } offer)
        {
            game.Click("close");
            game.WaitUntil(() => !offer.IsOpen);
            game.Wait(1);
        }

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
        return met & scrolling.ReportWholeFrame(FrameRecording.MenuTimesFloor);
    }
}
