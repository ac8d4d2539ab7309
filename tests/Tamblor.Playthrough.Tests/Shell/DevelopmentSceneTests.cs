using Tamblor.Client.Match;
using Tamblor.Client.Shell;
using Tamblor.Desktop;

namespace Tamblor.Playthrough.Tests;

public sealed class DevelopmentSceneTests
{
    [Fact]
    public Task The_local_match_scene_joins_a_game_server_without_a_lobby() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.MaxSpeed = 3;
        using var server = new ScriptedMatch(game);
        ClientSettings.Current.LocalMatchPort = MatchData.port;

        Open(GameLocalBooter.SceneName);
        server.Start(secret: "p1");
        game.Wait(1);
        game.Screenshot("scene-local-match");

        Scene.Find<GameLocalBooter>()!.SceneObject.Destroy();
        game.Wait(1);
        Assert.Empty(Scene.FindAll<GameEntity>(includeInactive: true));
    });

    [Fact]
    public Task The_single_player_scene_starts_the_practice_game_without_a_server() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();

        Open(SinglePlayerBooter.SceneName);
        game.WaitUntil(() => game.Log.Contains("Done loading"));
        game.Wait(4);

        game.Screenshot("scene-single-player");
        Assert.NotEmpty(Scene.FindAll<Character>());
    });

    private static void Open(string scene) => GameStart.Open(scene, () => Task.FromResult<Uri?>(null));
}
