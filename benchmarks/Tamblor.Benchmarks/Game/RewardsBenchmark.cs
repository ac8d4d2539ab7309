using Tamblor.Client.Rewards;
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

        // The box's opening is the wheel's whole turn, whose recording samples the floor first.
        var opening = new FirstFrames(game);
        var wheel = new FrameRecording(game, "Reward wheel", () =>
        {
            game.Click("free-chest");
            for (var taps = 0; view.GetActive() is not SummaryScreen && taps < MostTaps; taps++)
            {
                game.Wait(TapSeconds);
                game.Click("reward-stage");
            }
        });
        opening.Stop();
        var met = FrameRecording.ReportFirstUse("Box", opening) & wheel.ReportWholeFrame(FrameRecording.MenuTimesFloor);

        while (view.IsOpen)
        {
            game.Click("reward-continue");
            game.Wait(0.5);
        }

        var road = FirstFrames.Record(game, () =>
        {
            game.Click("trophy-road");
            game.Wait(2);
        });
        return met & FrameRecording.ReportFirstUse("Trophy road", road);
    }
}
