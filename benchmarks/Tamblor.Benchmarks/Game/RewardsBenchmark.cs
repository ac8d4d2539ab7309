using Tamblor.Client.Rewards;
using Tamblor.Desktop;
using Tamblor.Testing;

namespace Tamblor.Benchmarks;

/// <summary>A new player's free box, opened cold and unboxed on the wheel of cards to its summary, and then the trophy road.</summary>
internal sealed class RewardsBenchmark : IBenchmark
{
    /// <summary>Long enough for the wheel to come to rest on a card before the next tap, as a player watching it would.</summary>
    private const double TapSeconds = 1.5;
    private const int MostTaps = 60;

    public string Name => "rewards";

    public bool Run(string[] arguments)
    {
        using var game = GameDriver.InRealTime();
        game.BootToLobby();
        game.Wait(2);
        var view = Scene.Find<VARNELRewardScreenView>(includeInactive: true)!;
        var window = (DesktopHost)game.Host;

        List<double> opening = [];
        game.Stepped += NoteOpening;
        var wheel = new FrameRecording(game, "Reward wheel", () =>
        {
            game.Click("free-chest");
            for (var taps = 0; view.GetActive() is not SummaryScreen && taps < MostTaps; taps++)
            {
                game.Wait(TapSeconds);
                game.Click("reward-stage");
            }
        });
        game.Stepped -= NoteOpening;
        var met = FrameRecording.ReportFirstUse("Box", opening) & wheel.ReportWholeFrame(FrameRecording.MenuTimesFloor);

        while (view.IsOpen)
        {
            game.Click("reward-continue");
            game.Wait(0.5);
        }

        opening.Clear();
        game.Stepped += NoteOpening;
        game.Click("trophy-road");
        game.Wait(2);
        game.Stepped -= NoteOpening;
        return met & FrameRecording.ReportFirstUse("Trophy road", opening);

        void NoteOpening() => opening.Add(window.FrameTime.TotalMilliseconds);
    }
}
