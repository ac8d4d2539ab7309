using Tamblor.Client.Collection;
using Tamblor.Client.Lobby;
using Tamblor.Client.Tutorial;

namespace Tamblor.Client.Shell;

/// <summary>Starts the offline lobby of a new player, after its splash, with the few systems that it borrows from the real boot.</summary>
public sealed class TutorialLobbyBooter : SceneBooter
{
    public const string SceneName = "TutorialLobby";

    private const string LoadingText = "Loading...";
    private const float HalfWay = 0.5f;

    private readonly CoreComponentSystem coreSystem = new();
    private TutorialLobbyComponentSystem? tutorialLobbySystem;

    /// <summary>A system of resources, which this scene does without.</summary>
    public ComponentSystem? resourceSystem;

    private List<Module> moduleDependencies = [];
    private List<BaseComponent> componentDependencies = [];

    protected override IEnumerable<Module> Modules => moduleDependencies = [new ResourceModule(), new RenderingModule(), new AudioModule()];

    // The splash ends the wait for it; nothing else of this scene would.
    protected override IEnumerable<BaseComponent> Dependencies => componentDependencies =
    [
        new CosmeticsComponent(),
        new FlyingResourceComponent(),
        new CursorComponent(),
        new ViewManagerComponent(),
        new MannequinRenderingComponent(),
        new CosmeticRenderingComponent(),
        new ApplicationComponent(),
        new EventSystemComponent(),
        new HeaderViewComponent(),
        new NoticeDialogComponent(),
        new SplashScreenComponent(),
    ];

    protected override ComponentSystem PrepareGame() => tutorialLobbySystem = new TutorialLobbyComponentSystem();

    protected override async Task Boot()
    {
        var splashFinished = GlobalEvents.Await(SplashScreenComponent.FINISHED);
        await coreSystem.Load();
        ProgressData.Report(0, LoadingText);
        await LoadDependencies();
        ProgressData.Report(HalfWay, LoadingText);
        await splashFinished;
        GlobalEvents.Fire(EventConstants.Rendering.RENDER_PAUSE_TOGGLE, false);
        await LoadGame();
        ProgressData.Report(1, "Tool Loaded");
    }

    // The lobby goes first, and the core that all of it stands on last.
    protected override async Task Unload()
    {
        await UnloadGame();
        await UnloadModulesThenComponents();
        await coreSystem.Unload();
        GC.Collect(0, GCCollectionMode.Forced);
        GC.Collect(1, GCCollectionMode.Forced);
        GC.Collect(2, GCCollectionMode.Optimized);
    }
}
