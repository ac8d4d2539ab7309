using Tamblor.Client.CustomGames;
using Tamblor.Client.Lobby;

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

    /// <summary>Saves a playable map, makes a custom game of it, starts it, and sits out its round on the player's own bombs.</summary>
    public static void PlayOnOwnMap(GameDriver game, string map, double patience)
    {
        MapMakerRoadTests.SavePlayableMap(game, map);
        game.MaxSpeed = 1;
        OpenChoice(game, "Create");
        game.Click(map, patience);
        game.Click("custom-game-create");
        var domain = LobbyScene.Me.Domain<CustomGameDomain>();
        game.WaitUntil(() => domain.IsInGame && Scene.Find<CustomGameView>() is { IsOpen: true }, patience, "the custom game");
        game.Wait(1);
        game.Click("custom-game-start");
        game.WaitForDive();
        game.WaitForLanding();
        game.SitOnOwnBombs();
    }
}
