namespace Tamblor.Playthrough.Tests;

/// <summary>The clicks that lead to custom games.</summary>
internal static class CustomGameRoad
{
    /// <summary>From the lobby to the custom game's choice of joining or creating, and one of them.</summary>
    public static void OpenChoice(GameDriver game, string choice)
    {
        game.Click("game-event");
        game.WaitFor("Custom game");
        game.Wait(0.5);
        game.Click("Custom game");
        game.Click(choice);
    }
}
