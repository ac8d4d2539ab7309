/*
 * Walks out of a free-for-all during its intro or play, then stays on until two seconds past the
 * moment its closing count was due, so that a leftover timer would have run.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Match;
using Tamblor.Common.Game;
using static Tamblor.Testing.OnlineMatch;

namespace Tamblor.Playthrough.Tests;

public sealed class LeavingTests
{
    [Fact]
    public Task Leaving_a_free_for_all_before_its_end_leaves_nothing_counting_down_behind() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby(("ShortMatches", "true"), ("QueueSeconds", "0"), ("MatchSeed", "45"));
        game.PickEvent("free-for-all");
        game.Click("play");
        game.WaitUntil(() => LocalPlayer.ControlledEntity is CommonPlayerEntity { IsDestroyed: false }, Patience, "the match");
        game.MaxSpeed = 1;
        CommonLogic.StageData? stage = null;
        GameEvents.OnStageChanged.Subscribe(data => stage = data);
        game.WaitUntil(() => stage is { currentStage: Stage.Intro or Stage.Started }, Patience, "the intro");
        // Worked out before leaving, while the stage data is at hand. With the end at 90 s and 5 s
        // elapsed, the count would begin 75 s from now.
        double countdownAt = Time.RealNow + stage!.Value.gameOverTime - stage.Value.timeElapsed - 10;

        GlobalEvents.Fire(EventConstants.Game.EXIT_GAME, true);
        game.WaitForLobby();

        // The last ten seconds' count would have begun by now; a fault in it fails the scenario.
        game.WaitUntil(() => Time.RealNow > countdownAt + 2, Patience, "the countdown's time");
    });
}
