using Tamblor.Client.Tutorial;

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

    /// <summary>Readies what the game reads as it loads, and gives the system to load, if the scene has one.</summary>
    protected virtual ComponentSystem? PrepareGame() => null;

    protected override void WhenStarted() => Boot().CatchExceptions();

    protected override void WhenDestroyed()
    {
        if (UnloadsWithScene && !FrameLoop.IsQuitting)
        {
            Unload().CatchExceptions();
        }
    }

    /// <summary>The tables that a game reads and that the lobby would have sent. Without its own, the abilities take the game's.</summary>
    protected static void ReadMockData(string? abilityConfigurations = null)
    {
        var progression = AssetCatalog.Require<ProgressionTable>(MockupProgressionTableComponent.TableKey);
        var stats = AssetCatalog.Require<Dictionary<Animal, AnimalStats>>(TutorialLobbySessionModule.AnimalStatsKey);
        AbilityConfigurationState.InitializeFromJson(abilityConfigurations ?? AbilityTable.ToJson());
        AnimalStatTable.InitializeStats(stats, progression.maxLevel, progression.starQualityStatPercentModifier);
    }

    protected virtual async Task Boot()
    {
        await LoadDependencies();
        GameLog.Error("Done loading");
        await LoadGame();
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

    // The components go first, while the modules that they use still stand; so does a module that stands on the others.
    protected async Task UnloadDependencies(Module? onTheOthers = null)
    {
        dependencies.ForEach(component => component.Unload());
        if (onTheOthers is not null)
        {
            await onTheOthers.Unload();
        }

        foreach (var module in modules)
        {
            await module.Unload();
        }
    }

    /// <summary>The other way round: the modules one after another, then the components, none of them waited for.</summary>
    protected async Task UnloadModulesThenComponents()
    {
        foreach (var module in modules)
        {
            await module.Unload();
        }

        dependencies.ForEach(component => component.Unload());
    }

    protected async Task LoadGame()
    {
        game = PrepareGame();
        if (game is not null)
        {
            await game.Load();
        }
    }

    protected Task UnloadGame() => game?.Unload() ?? Task.CompletedTask;
}
