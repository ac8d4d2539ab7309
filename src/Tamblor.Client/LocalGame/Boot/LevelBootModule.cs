namespace Tamblor.Client.LocalGame;

/// <summary>Starts a level on the named map once the camera and the resources are there, and takes it down again.</summary>
public abstract class LevelBootModule(string mapAsset, string abilityConfigAsset) : GameBootModule
{
    private SceneObjectManager? sceneObjectManager;
    private TamblorCore? core;

    /// <summary>The pools of the level's effects and map objects, its own and the game's default spawner.</summary>
    protected VFXPooler pooler { get; private set; } = null!;

    /// <summary>The running level.</summary>
    public static ICoreContext? Current { get; private set; }

    /// <summary>Who plays.</summary>
    protected virtual GameStartParameters StartParameters => default;

    /// <summary>Before the level's named objects are made.</summary>
    protected virtual void OnStarting()
    {
    }

    protected abstract TamblorCore CreateLevel(VFXPooler pooler, GameAssetProvider assets, SceneObjectManager sceneObjects);

    protected override async Task OnLoadedGame()
    {
        // The world draws its ground from the default spawner, so the level's pool is that too, and its preparation serves both.
        pooler = new VFXPooler();
        VfxObject.SetVfxPooler(pooler);
        await pooler.Init();
        localCamera = GameCamera.current;
        GlobalEvents.SubPersistentOnce(GameplayResourcesModule.LOADED, OnGamePlayResourcesLoaded);
    }

    protected override Task OnUnloadedGame()
    {
        core?.Destroy();
        sceneObjectManager?.Unload();
        GameCore.ResetFrameLoop();
        Current = null;
        return Task.CompletedTask;
    }

    protected override void OnGameExiting() => ConnectionBase.Stop();

    private void OnGamePlayResourcesLoaded()
    {
        GameEvents.OnMapLoad.Subscribe(OnMapInfo);
        GlobalEvents.ConsumePersistentValue(GameplayResourcesModule.LOADED);
        GlobalEvents.Fire(EventConstants.Game.LOADED);
        OnGameStart(StartParameters);
    }

    private void OnMapInfo(Vector2 size)
    {
    }

    private void OnGameStart(GameStartParameters payload)
    {
        ProgressData.Report(0.9f, "Loading");
        started = true;
        OnStarting();
        sceneObjectManager = new SceneObjectManager(ObjectsDB.GetCommonLocalGameResources());
        var assets = ObjectsDB.GetGameAssetProvider();
        payload.levelTextAsset = assets.GetUniqueAsset<TextAsset>(mapAsset);
        payload.abilityConfigAsset = assets.GetUniqueAsset<TextAsset>(abilityConfigAsset);

        Current = core = CreateLevel(pooler, assets, sceneObjectManager);
        core.Start(payload);
        localCamera!.SceneObject.SetActive(true);
    }
}
