/*
 * Boots the game in real time with the terms already accepted, waits for the first level to hold
 * entities, then watches six seconds of frames for the verdict.
 */
using Tamblor.Client.LocalGame;
using Tamblor.Testing;

namespace Tamblor.Benchmarks;

/// <summary>The frames of a new player's first lesson.</summary>
internal sealed class TutorialFramesBenchmark : IBenchmark
{
    public string Name => "tutorial-frames";

    public bool Run(string[] arguments)
    {
        using var game = GameDriver.InRealTime();
        GameDriver.AcceptTermsBeforehand();
        game.Boot();
        // While Current is null the comparison is false, so the wait goes on.
        game.WaitUntil(() => LevelBootModule.Current?.GetEntityCount() > 0);
        return FrameRecording.Watch(game, "Tutorial", seconds: 6);
    }
}
