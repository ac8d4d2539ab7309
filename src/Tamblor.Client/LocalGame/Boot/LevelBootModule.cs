namespace Tamblor.Client.LocalGame;

/// <summary>Starts a level on the named map once the camera and the resources are there, and takes it down again.</summary>
public abstract class LevelBootModule(string mapAsset, string abilityConfigAsset) : GameBootModule
{
    private SceneObjectManager? sceneObjectManager;
    private TamblorCore? core;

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
        await GlobalEvents.Await(GameplayResourcesModule.LOADED);
        GlobalEvents.ConsumePersistentValue(GameplayResourcesModule.LOADED);
        GlobalEvents.Fire(EventConstants.Game.LOADED);
        OnGameStart(StartParameters);
    }

    protected override Task OnUnloadedGame()
    {
        core?.Destroy();
        sceneObjectManager?.Unload();
        Current = null;
        return Task.CompletedTask;
    }

    protected override void OnGameExiting() => ConnectionBase.Stop();

    private void OnGameStart(GameStartParameters payload)
    {
        ProgressData.Report(0.9f, "Loading");
        started = true;
        OnStarting();
        sceneObjectManager = new SceneObjectManager(ObjectsDB.GetCommonLocalGameResources());
        var assets = ObjectsDB.GetGameAssetProvider();
        payload.levelTextAsset = assets.GetUniqueAsset<TextAsset>(mapAsset);
        payload.abilityConfigAsset = assets.GetUniqueAsset<TextAsset>(abilityConfigAsset);

        // The world draws its ground from the game's own pooler, so the level shares it and one preparation serves both.
        Current = core = CreateLevel((VFXPooler)VfxObject.vfxPoolInstance, assets, sceneObjectManager);
        core.Start(payload);
        GameCamera.current.SceneObject.SetActive(true);
    }
}
