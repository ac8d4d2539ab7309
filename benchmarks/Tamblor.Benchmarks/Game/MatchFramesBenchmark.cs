using Tamblor.Client.Match;
using Tamblor.Common.Game;
using Tamblor.Testing;

namespace Tamblor.Benchmarks;

/// <summary>The frames of a match against eleven bots, from the dive to the result. An argument names another map.</summary>
internal sealed class MatchFramesBenchmark : IBenchmark
{
    private const double FightSeconds = 20;
    private const double StrideSeconds = 0.6;
    private const double Patience = 90;

    private static readonly Key[] Round = [Key.W, Key.D, Key.W, Key.A, Key.S, Key.A, Key.S, Key.D];

    public string Name => "match-frames";

    private static BattleRoyalePlayerEntity? Me => LocalPlayer.ControlledEntity as BattleRoyalePlayerEntity;

    public bool Run(string[] arguments)
    {
        using var game = GameDriver.InRealTime();
        game.BootToLobby(("QueueSeconds", "0"), ("MatchMap", arguments is [var map] ? map : "clover-commons"), ("MatchSeed", "1"));
        game.Click("play");
        game.WaitUntil(() => Me is { diving: true }, Patience);
        var dive = new FrameRecording(game, "Dive", () => game.WaitUntil(() => Me is { stage: Stage.Started, diving: false }));
        var fight = new FrameRecording(game, "Match", () => Roam(game));
        var met = dive.ReportWholeFrame()
            & fight.ReportWholeFrame() & fight.ReportLogic() & fight.ReportDrawCalls() & fight.ReportAllocation();

        SitOnOwnBombs(game);
        game.Click("spectating-leave");
        game.WaitFor("game-over-continue");
        return met & FrameRecording.Watch(game, "Result");
    }

    private static void Roam(GameDriver game)
    {
        for (var (stride, end) = (0, Time.RealNow + FightSeconds); Time.RealNow < end; stride++)
        {
            game.Hold(Round[stride % Round.Length], StrideSeconds);
            game.Press(MouseButton.Left);
        }
    }

    private static void SitOnOwnBombs(GameDriver game)
    {
        for (var end = Time.RealNow + Patience; Me is { IsAlive: true } && Time.RealNow < end; game.Wait(StrideSeconds))
        {
            game.Press(MouseButton.Right);
        }
    }
}
