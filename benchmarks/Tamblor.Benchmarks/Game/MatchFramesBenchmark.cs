using Tamblor.Client.Shell;
using Tamblor.Testing;

namespace Tamblor.Benchmarks;

/// <summary>
/// The frames of a match against eleven bots, from the dive to the result, with the user casting the special whenever it is ready as
/// the bots cast theirs. An argument names another map.
/// </summary>
internal sealed class MatchFramesBenchmark : IBenchmark
{
    private const double FightSeconds = 20;
    private const double FightTimesFloor = 2;
    private const double OtherTimesFloor = 2.5;

    public string Name => "match-frames";

    public bool Run(string[] arguments)
    {
        using var game = GameDriver.InRealTime();
        game.BootToLobby(("QueueSeconds", "0"), ("MatchMap", arguments is [var map] ? map : "clover-commons"), ("MatchSeed", "1"));

        // The dive cannot wait for the floor, which is sampled before the play.
        Floor.SampleBeside(game);
        game.Click("play");
        game.WaitForDive();

        // The loading screen hides the dive's first frames, and gives back what the loading left behind in a full collection.
        var loading = Scene.Find<LoadingScreen>(includeInactive: true)!;
        game.WaitUntil(() => !loading.IsActiveAndEnabled, OnlineMatch.Patience, "the end of the loading");
        var dive = new FrameRecording(game, "Dive", game.WaitForLanding, floorFirst: false);
        var fight = new FrameRecording(game, "Match", () => game.Roam(FightSeconds, _ =>
        {
            game.Press(MouseButton.Left);
            game.Press(Key.Space);
        }));
        var met = dive.ReportWholeFrame(OtherTimesFloor)
            & fight.ReportWholeFrame(FightTimesFloor) & fight.ReportLogic() & fight.ReportDrawCalls() & fight.ReportAllocation();

        game.SitOnOwnBombs();
        game.OpenResult();
        game.WaitFor("game-over-continue");
        return met & FrameRecording.Watch(game, "Result", timesFloor: OtherTimesFloor);
    }
}
