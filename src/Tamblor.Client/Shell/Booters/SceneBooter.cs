namespace Tamblor.Client.Shell;

/// <summary>Starts one part of the game for its developer: no boot, no lobby, and a user who never logs in.</summary>
public abstract class SceneBooter : Behaviour
{
    private readonly List<Module> modules = [];
    private readonly List<BaseComponent> dependencies = [];
    private ComponentSystem? game;

    /// <summary>The modules of the scene, loaded one after another in this order.</summary>
    protected abstract IEnumerable<Module> Modules { get; }

    /// <summary>The components of the scene, loaded in this order once the modules have.</summary>
    protected abstract IEnumerable<BaseComponent> Dependencies { get; }

    /// <summary>Whether closing the scene takes down what it loaded. The practice scene leaves it for the process to end.</summary>
    protected virtual bool UnloadsWithScene => true;

    /// <summary>Readies what the game reads as it loads, and gives the system to load.</summary>
    protected abstract ComponentSystem PrepareGame();

    protected override void WhenStarted() => Boot().CatchExceptions();

    protected override void WhenDestroyed()
    {
        if (UnloadsWithScene && !FrameLoop.IsQuitting)
        {
            Unload().CatchExceptions();
        }
    }

    /// <summary>The tables that a game reads and that the lobby would have sent.</summary>
    protected static void ReadMockData()
    {
        var progression = AssetCatalog.Require<ProgressionTable>(MockupProgressionTableComponent.TableKey);
        AbilityConfigurationState.InitializeFromJson(AbilityTable.ToJson());
        AnimalStatTable.InitializeStats(AnimalTable.BuildStats(), progression.maxLevel, progression.starQualityStatPercentModifier);
    }

    protected virtual async Task Boot()
    {
        ReadMockData();
        MatchData.LocalTest();
        await LoadDependencies();
        await LoadGame();
        GameLog.Error("Done loading");
    }

    // In the order of loading: the game that came last goes last.
    protected virtual async Task Unload()
    {
        await UnloadDependencies();
        await UnloadGame();
    }

    /// <summary>Loads the modules one after another, then starts the components' loads without waiting for them.</summary>
    protected async Task LoadDependencies()
    {
        modules.AddRange(Modules);
        dependencies.AddRange(Dependencies);
        foreach (var module in modules)
        {
            await module.Load();
        }

        dependencies.ForEach(component => component.Load());
    }

    // The components go first, while the modules that they use still stand.
    protected async Task UnloadDependencies()
    {
        dependencies.ForEach(component => component.Unload());
        foreach (var module in modules)
        {
            await module.Unload();
        }
    }

    protected async Task LoadGame()
    {
        game = PrepareGame();
        await game.Load();
    }

    protected Task UnloadGame() => game?.Unload() ?? Task.CompletedTask;
}
