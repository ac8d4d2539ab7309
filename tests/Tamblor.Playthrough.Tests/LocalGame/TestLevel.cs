/*
 * Builds a small playable level for tests from rows of map letters and runs it on a headless game
 * driver. The constructor registers the map, loads the modules in order, waits for the nested
 * Level to report that its systems have started, and then spawns the player. Tests add bombs and
 * bots, write inputs into the player's records and let game time pass with the wait methods.
 * Dispose unloads the modules in reverse and closes the driver last.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.LocalGame;
using Tamblor.Client.Match;
using Tamblor.Client.Shell;
using Tamblor.Client.Tweening;
using Tamblor.Common.Data;
using Tamblor.Content.LocalGame;

namespace Tamblor.Playthrough.Tests;

/// <summary>
/// A level on a map drawn in letters, with no window and no server. The player starts in the middle, facing right, and is
/// steered through its records.
/// </summary>
internal sealed class TestLevel : IDisposable
{
    private const string MapAsset = "test";

    private readonly GameDriver game = GameDriver.Headless();
    private readonly Module[] modules;

    public TestLevel(params string[] rows)
        : this(withControls: false, rows)
    {
    }

    /// <param name="withControls">Whether the on-screen controls are wired to the player, as on a touchscreen.</param>
    public TestLevel(bool withControls, params string[] rows)
    {
        OrvekEvents.Init();
        Tween.Initialize();
        LocalizationUtility.Init();
        AssetCatalog.Require<CosmeticItemDatabase>(CosmeticItemDatabase.Key).Init();
        // Registered before the modules load, because Boot names this same key as its map.
        LocalGameContent.AddAsset(MapAsset, () => LevelMaps.Draw(MapAsset, MapTheme.Beach, rows));
        modules =
        [
            new ResourceModule(), new GameRootModule(), new GameWorldModule(), new GameCameraModule(),
            new AnimalDataModule(), new LocalGameResourcesModule(), new Boot(withControls),
        ];
        // One load is finished before the next begins, so later modules, with Boot last, can rely
        // on earlier ones.
        Array.ForEach(modules, module => Finish(module.Load()));
        // A missing level fails the pattern too, so this covers both its creation and its start.
        game.WaitUntil(() => LevelBootModule.Current is Level { IsReady: true });
        Context = LevelBootModule.Current!;
        var player = Archetypes.LocalPlayer(Vector3.Zero, Animal.Dovuv, Loadout.Default, "You");
        Player = Spawn([.. player, new StarLevelData(), new ScaleTweenData(), new FootStepData()]);
        Context.CreateEntityData<BombAbilityActionData>(Player);
        Context.CreateEntityData<MeleeAbilityActionData>(Player);
        Context.CreateEntityData<WhirlwindAbilityActionData>(Player);
        Data<RotationData>(Player).Fwd = Vector3.UnitX;
    }

    public ICoreContext Context { get; }

    public Entity Player { get; }

    /// <summary>
    /// Returns a reference into the level's storage, so assigning a field through it changes the
    /// entity; a plain local variable would hold only a copy.
    /// </summary>
    public ref T Data<T>(Entity entity) where T : struct, IEntityComponentData => ref Context.GetDataUnsafe<T>(entity);

    public float HealthOf(Entity entity) => Data<HealthData>(entity).currentHealth;

    public void Wait(double seconds) => game.Wait(seconds);

    public void WaitUntil(Func<bool> condition) => game.WaitUntil(condition);

    /// <summary>
    /// Creation is deferred and reports through the callback, so the game is run until the entity
    /// exists. Spawning therefore lets game time pass, and things already on the map move on.
    /// </summary>
    public Entity Spawn(params IEntityComponentData[] records)
    {
        Entity? created = null;
        Context.CreateEntityDeferred(records, entity => created = entity);
        game.WaitUntil(() => created is not null);
        return created!.Value;
    }

    public Entity Bomb(float x, float z = 0) => Spawn(Archetypes.Bomb(new Vector3(x, 0, z), Player));

    public Entity Bot(float x, float z = 0) => Spawn(Archetypes.Bot(new Vector3(x, 0, z), Loadout.Default));

    /// <summary>
    /// The input stays as written until overwritten, so a press needs a matching release; Hold does
    /// both.
    /// </summary>
    public void Input(ushort action, bool pressed) => Data<ActionData>(Player).ActionInputs[action] = new ActionInput(action, pressed);

    public void Hold(ushort action, double seconds)
    {
        Input(action, pressed: true);
        Wait(seconds);
        Input(action, pressed: false);
    }

    public void Dispose()
    {
        foreach (var module in modules.Reverse())
        {
            Finish(module.Unload());
        }

        // Must come last, since Finish runs the game to complete the unloads.
        game.Dispose();
    }

    /// <summary>
    /// Keeps the game running while the task is pending instead of blocking on it. GetResult then
    /// rethrows a failure as its original exception, so a broken load or unload fails the test.
    /// </summary>
    private void Finish(Task task)
    {
        game.WaitUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    private sealed class Boot(bool withControls) : LevelBootModule(MapAsset, LocalGameBootModule.AbilityConfigAsset)
    {
        protected override TamblorCore CreateLevel(VFXPooler pooler, GameAssetProvider assets, SceneObjectManager sceneObjects) =>
            new Level(pooler, assets, sceneObjects, withControls);
    }

    private sealed class Level(VFXPooler pooler, GameAssetProvider assets, SceneObjectManager sceneObjects, bool withControls)
        : TamblorCore(pooler, pooler, assets, sceneObjects)
    {
        public bool IsReady { get; private set; }

        protected override void OnSystemStarting()
        {
            Require<DudBombSystem>();
            Require<PlayerRespawnSystem>();
            // Without controls these input systems aren't requested here, and tests steer through
            // the records alone.
            if (withControls)
            {
                Require<LocalGameInputUISystem>();
                Require<LocalBombInputUISystem>();
                Require<WhirlwindAbilityInputUISystem>();
            }
        }

        protected override void OnSystemStarted() => IsReady = true;

        protected override void OnEntityDestroyed(Entity entity)
        {
        }
    }
}
