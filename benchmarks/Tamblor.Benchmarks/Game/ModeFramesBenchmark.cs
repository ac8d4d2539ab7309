using Tamblor.Client.Events;
using Tamblor.Client.Match;
using Tamblor.Client.Shell;
using Tamblor.Common.Game;
using Tamblor.Testing;

namespace Tamblor.Benchmarks;

/// <summary>
/// A minute of each mode that the selector offers beside the battle royale, picked by clicks and played against bots, with specials
/// cast.
/// </summary>
internal sealed class ModeFramesBenchmark : IBenchmark
{
    private const double PlaySeconds = 60;
    private const double TimesFloor = 2;

    private static readonly string[] Events = ["classic-royale", "team-fight", "showdown", "free-for-all", "wobbet-grab", "classic-clash"];

    public string Name => "mode-frames";

    /// <summary>Arguments name the events to play, in their order.</summary>
    public bool Run(string[] arguments)
    {
        using var game = GameDriver.InRealTime();
        game.BootToLobby(("QueueSeconds", "0"), ("MatchSeed", "1"));
        bool met = true;
        foreach (string eventId in arguments is [] ? Events : arguments)
        {
            game.PickEvent(eventId);
            game.Click("play");

            // The minute starts with the play, once the loading, the intro and any dive are over. The last match's player answers
            // until the new one is built, and the loading screen gives back what loading left behind in a full collection as it goes.
            var loading = Scene.Find<LoadingScreen>(includeInactive: true)!;
            game.WaitUntil(
                () => !loading.IsActiveAndEnabled
                    && LocalPlayer.ControlledAs<CommonPlayerEntity>() is { IsDestroyed: false, stage: Stage.Started },
                OnlineMatch.Patience,
                eventId);
            var minute = new FrameRecording(game, $"Mode {eventId}", () => game.Roam(PlaySeconds, stride => Act(game, stride)));
            met &= minute.ReportWholeFrame(TimesFloor) & minute.ReportLogic() & minute.ReportAllocation();

            // The minute is what counts; whatever is left of the match is not waited for. Only a match hears the way out: said in
            // the lobby, it would be kept for the next match, which would end as soon as it had loaded.
            if (ClientSession.GetCurrentContext() is not MatchContext)
            {
                throw new InvalidOperationException($"The {eventId} minute left its match.");
            }

            GlobalEvents.Fire(EventConstants.Game.EXIT_GAME, true);
            game.WaitForLobby();
        }

        return met;
    }

    private static void Act(GameDriver game, int stride)
    {
        if (stride % 3 == 0)
        {
            // The classic royale has no specials, and its key then does nothing.
            game.Press(Key.Space);
        }
        else
        {
            game.Press(stride % 3 == 1 ? MouseButton.Left : MouseButton.Right);
        }
    }
}
