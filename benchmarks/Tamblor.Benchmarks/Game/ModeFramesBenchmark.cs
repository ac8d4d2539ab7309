using Tamblor.Client.Match;
using Tamblor.Common.Game;
using Tamblor.Testing;

namespace Tamblor.Benchmarks;

/// <summary>The frames of a match of one of the events beside the battle royale, picked in the selector, with specials cast.</summary>
internal sealed class ModeFramesBenchmark(string eventId) : IBenchmark
{
    private const double PlaySeconds = 30;
    private const double StrideSeconds = 0.5;
    private const double TimesFloor = 2;
    private const double Patience = 90;

    /// <summary>Every event that the lobby offers but the battle royale, which the match's own section plays.</summary>
    public static string[] Events { get; } = ["classic-royale", "team-fight", "free-for-all", "wobbet-grab", "showdown", "classic-clash"];

    private static readonly Key[] Round = [Key.W, Key.D, Key.S, Key.A];

    public string Name => $"mode-{eventId}";

    public bool Run(string[] arguments)
    {
        using var game = GameDriver.InRealTime();
        game.BootToLobby(("QueueSeconds", "0"), ("MatchSeed", "1"));
        game.PickEvent(eventId);
        game.Click("play");
        game.WaitUntil(() => Me is { IsDestroyed: false, stage: Stage.Started }, Patience, "the match");
        var play = new FrameRecording(game, eventId, () =>
        {
            for (var (stride, end) = (0, Time.RealNow + PlaySeconds); Time.RealNow < end; stride++)
            {
                game.Hold(Round[stride % Round.Length], StrideSeconds);
                if (stride % 3 == 0)
                {
                    game.Press(Key.Space);
                }
                else
                {
                    game.Press(stride % 3 == 1 ? MouseButton.Left : MouseButton.Right);
                }
            }
        });
        return play.ReportWholeFrame(TimesFloor) & play.ReportLogic() & play.ReportAllocation();
    }

    private static CommonPlayerEntity? Me => LocalPlayer.ControlledEntity as CommonPlayerEntity;
}
