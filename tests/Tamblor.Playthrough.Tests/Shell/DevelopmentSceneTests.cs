/*
 * Opens single scenes directly, without the normal boot, and checks that each booter loads its
 * part of the game and what happens when its scene object is destroyed. Subscriptions are made
 * before a scene opens so that early events are not missed, and order is read from collected
 * events or from positions in the log. The map maker and tutorial lobby are unloaded and the local
 * match is torn down, while the practice game and the tutorial level merely stop ticking.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.LocalGame;
using Tamblor.Client.MapMaker;
using Tamblor.Client.Match;
using Tamblor.Client.Shell;
using Tamblor.Client.Tutorial;
using Tamblor.Common.Data;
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
        // Read after the scripted match has been made, so that the scene is pointed at the port in
        // MatchData at that moment.
        ClientSettings.Current.LocalMatchPort = MatchData.port;

        // Without the ability numbers in the working folder the scene stops before it loads anything.
        File.Delete(GameLocalBooter.AbilityConfigurationsFile);
        // The first opening is meant to fail on the deleted file, so its exception is announced to
        // the log beforehand.
        game.Log.Expect(nameof(FileNotFoundException));
        Open(GameLocalBooter.SceneName);
        game.Wait(0.5);
        // The booter already exists with its address at this point; only the loading behind it has
        // stopped.
        Assert.Equal("127.0.0.1", GameLocalBooter.instance!.connectIp);
        Assert.DoesNotContain(Scene.Roots, root => root.Name == "Object Renderer");
        Assert.False(game.Log.Contains("Done loading"));

        // With the file in place the same scene is opened again, and this time it goes on to join
        // the server.
        File.WriteAllText(GameLocalBooter.AbilityConfigurationsFile, AbilityTable.ToJson());
        Open(GameLocalBooter.SceneName);
        server.Start(secret: "p1");
        game.Wait(1);
        game.Screenshot("scene-local-match");
        Assert.Equal((MatchData.ip, MatchData.port), (GameLocalBooter.instance!.connectIp, GameLocalBooter.instance.connectPort));

        // The booter is done once the match has booted, and lets the match go before the modules that it stands on.
        Assert.True(First(game, "Elapsed Time") < First(game, "Done loading"));
        Scene.Find<GameLocalBooter>()!.SceneObject.Destroy();
        game.Wait(1);
        Assert.Empty(Scene.FindAll<GameEntity>(includeInactive: true));
        // Compares the earliest entry of each message: the player loop has to stop before the root
        // under it is destroyed.
        Assert.True(First(game, "STOP PLAYER LOOP") < First(game, "ROOT DESTROYED"));
        // Leaves the working folder without the file again; File.Delete does nothing if the file
        // is already absent.
        File.Delete(GameLocalBooter.AbilityConfigurationsFile);
    });

    [Fact]
    public Task The_single_player_scene_starts_the_practice_game_without_a_server() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        // Three states: null means that the local game never loaded, false that it loaded before
        // the booter was done, true that it came after. Assert.True rejects null as well as false.
        bool? doneBeforeGame = null;
        GlobalEvents.Sub($"{ComponentSystem.LOADED}-local-game", () => doneBeforeGame = game.Log.Contains("Done loading"));

        Open(SinglePlayerBooter.SceneName);
        game.WaitUntil(() => game.Log.Contains("Done loading"));
        // "Done loading" comes before the local game has loaded, so the checks below need this
        // further time.
        game.Wait(4);

        game.Screenshot("scene-single-player");
        Assert.NotEmpty(Scene.FindAll<Character>());
        Assert.True(doneBeforeGame);
        var booter = Scene.Find<SinglePlayerBooter>()!;
        Assert.Equal(("Local Player", Animal.Dovuv), (booter.startParameters.displayName, booter.startParameters.animal));
        Assert.Equal(booter.startParameters, GlobalEvents.QueryValue<GameStartParameters>(EventConstants.Game.CONTEXT_PARAMETERS));

        // Once its scene has gone the practice game stands still, though nothing of it is taken down.
        var level = LevelBootModule.Current!;
        // Counts entities created through the level's deferred queue. The first request reaches 1
        // and proves that the level ticks; the second is made after the scene object is destroyed
        // and must leave the count at 1.
        var created = 0;
        level.CreateEntityDeferred([], _ => created++);
        game.WaitUntil(() => created == 1, 5, "a tick of the running practice game");
        booter.SceneObject.Destroy();
        level.CreateEntityDeferred([], _ => created++);
        game.Wait(1);
        Assert.Equal(1, created);
        Assert.Same(level, LevelBootModule.Current);
    });

    [Fact]
    public Task The_tutorial_lobby_scene_loads_behind_its_splash_and_takes_the_lobby_down_before_the_core() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        List<ProgressData> progress = [];
        List<string> unloaded = [];

        // The resources report their own steps among the booter's.
        GlobalEvents.Sub<ProgressData>(ProgressData.EventKey, step =>
        {
            // Keeps the booter's own texts only, so that the exact list compared below is not
            // mixed with resource steps.
            if (step.text is "Loading..." or "Tool Loaded")
            {
                progress.Add(step);
            }
        });
        GlobalEvents.Sub<ComponentSystem>(ComponentSystem.UNLOADED, system => unloaded.Add(system.Name));

        Open(TutorialLobbyBooter.SceneName);
        // The comparison below wants exactly the steps at 0 and 0.5, so it has to run before the
        // final step arrives.
        game.WaitUntil(() => progress.Count >= 2, 10, "the first steps of the load");
        Assert.Equal([new(0, "Loading..."), new(0.5f, "Loading...")], progress);
        Assert.NotNull(Scene.Find<SplashScreen>());
        game.WaitUntil(() => progress.Count == 3, 20, "the tutorial lobby");
        Assert.Equal(new ProgressData(1, "Tool Loaded"), progress[^1]);
        Assert.True(Scene.Find<TutorialLobbyView>()!.IsOpen);

        Scene.Find<TutorialLobbyBooter>()!.SceneObject.Destroy();
        game.WaitUntil(() => unloaded.Count == 2, 10, "the unload");
        // The list keeps the order of the unload events: the lobby system stands on the core and
        // must go first.
        Assert.Equal([TutorialLobbyComponentSystem.SystemName, "core"], unloaded);
        Assert.Null(Scene.Find<TutorialLobbyView>());
    });

    [Fact]
    public Task The_tutorial_game_scene_asks_the_web_api_alone_and_starts_the_lessons() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.MaxSpeed = 3;
        using var server = new LocalServerLauncher(DataFolder.Root);

        // Unlike the other scenes, this one is given a real locator, so it can ask the local
        // server's web API.
        GameStart.Open(TutorialGameBooter.SceneName, server.Locate);
        game.WaitUntil(() => game.Log.Contains("[IGTC] TUTORIAL LEVEL INITIALIZED"), 60, "the tutorial level");
        Assert.Equal(Environments.Live, Config.Environment);
        var pupil = new Pupil(game);
        pupil.WaitForPrompt("these keys");
        game.Screenshot("scene-tutorial-game");
        pupil.WalkIntoPortal();
        pupil.WaitForLesson(-12, -25);

        // Once its scene has gone the level stands still, though nothing of it is taken down.
        var created = 0;
        Pupil.Level.CreateEntityDeferred([], _ => created++);
        game.WaitUntil(() => created == 1, 5, "a tick of the running level");
        Scene.Find<TutorialGameBooter>()!.SceneObject.Destroy();
        // Queued only after the scene object is destroyed; if the level still ticked, the count
        // would rise to 2 within the second below.
        Pupil.Level.CreateEntityDeferred([], _ => created++);
        game.Wait(1);
        Assert.Equal(1, created);
        Assert.NotNull(Pupil.Level);
    });

    [Fact]
    public Task The_map_maker_scene_edits_a_map_of_its_own_behind_its_splash_and_takes_the_editor_down() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        List<string> unloaded = [];
        GlobalEvents.Sub<ComponentSystem>(ComponentSystem.UNLOADED, system => unloaded.Add(system.Name));

        Open(MapMakerBooter.SceneName);
        // Seeing the splash first proves that it was shown; the next wait alone would also pass if
        // it had never appeared.
        game.WaitUntil(() => Scene.Find<SplashScreen>() is not null, 10, "the splash");
        game.WaitUntil(() => Scene.Find<MapMakerMapEditorView>() is { IsOpen: true } && Scene.Find<SplashScreen>() is null, 30, "the editor");
        game.Wait(1);
        game.WaitFor("Sketch");
        game.Click(game.Named("mapmaker-objects-element"));
        game.Drag(MapMakerRoadTests.ScreenOf(-2, 0), MapMakerRoadTests.ScreenOf(2, 0));
        // A drag from -2 to 2 along one row covers -2, -1, 0, 1 and 2, hence five objects. The
        // cast is needed because the query is keyed by a ushort parameter.
        Assert.Equal(5, GlobalEvents.QueryValueWithParameter<int, ushort>(
            EventConstants.MapMaker.GET_OBJECT_COUNT, (ushort)MapObject.Type.Varnel_SpawnPoint));
        game.Wait(0.5);
        game.Screenshot("scene-map-maker");
        Assert.False(Widgets.ShowsText("Players"), "The bar counts the players that the map starts");

        Scene.Find<MapMakerBooter>()!.SceneObject.Destroy();
        game.WaitUntil(() => unloaded.Contains("map-maker"), 10, "the unload");
        Assert.Null(Scene.Find<MapMakerMapEditorView>());
    });

    /// <summary>
    /// Gives the position of the earliest log entry that contains the fragment. It throws if there
    /// is none, so an order check can't pass on a missing message.
    /// </summary>
    private static int First(GameDriver game, string fragment) =>
        game.Log.Entries.Select((entry, index) => (entry, index)).First(logged => logged.entry.Message.Contains(fragment)).index;

    /// <summary>
    /// Opens a scene with a locator that yields no address, so the scene has to manage without a
    /// web server.
    /// </summary>
    private static void Open(string scene) => GameStart.Open(scene, () => Task.FromResult<Uri?>(null));
}
