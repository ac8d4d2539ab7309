/*
 * Keeps one real-time game open and clicks from the lobby to the character selector and then to a
 * character's page, recording each screen where the last click left it. The non-short-circuit &
 * records later screens even after one has missed.
 */
using Tamblor.Client.Collection;
using Tamblor.Testing;

namespace Tamblor.Benchmarks;

/// <summary>The frames of the lobby and of the character screens.</summary>
internal sealed class MenuFramesBenchmark : IBenchmark
{
    public string Name => "menu-frames";

    public bool Run(string[] arguments)
    {
        using var game = GameDriver.InRealTime();
        game.BootToLobby();
        var met = FrameRecording.Watch(game, "Lobby", timesFloor: FrameRecording.MenuTimesFloor);

        game.Click("header-characters");
        met &= FrameRecording.Watch(game, "Character selector", timesFloor: FrameRecording.MenuTimesFloor);

        game.Click(Scene.FindAll<AnimalElementBase>().First(card => Widgets.IsClickable(card.SceneObject)).SceneObject);
        return met & FrameRecording.Watch(game, "Character page", timesFloor: FrameRecording.MenuTimesFloor);
    }
}
