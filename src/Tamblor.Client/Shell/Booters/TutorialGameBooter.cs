using Tamblor.Client.Lobby;
using Tamblor.Client.LocalGame;
using Tamblor.Client.Tutorial;

namespace Tamblor.Client.Shell;

/// <summary>Starts the in-game tutorial on a made-up user, with the deployment's configuration asked of the web API alone.</summary>
public sealed class TutorialGameBooter : SceneBooter
{
    public const string SceneName = "TutorialGame";

    protected override IEnumerable<Module> Modules =>
        [new UserSessionMockupModule(), new ResourceModule(), new RenderingModule(), new InputModule(), new AudioModule(), new TutorialModule()];

    protected override IEnumerable<BaseComponent> Dependencies =>
    [
        new MockupProgressionTableComponent(),
        new CosmeticsComponent(),
        new GraphicsComponent(),
        new EventSystemComponent(),
        new MannequinRenderingComponent(),
        new SoundtrackComponent(),
        new NoticeDialogComponent(),
        new TutorialPointerViewComponent(),
        new FocusViewComponent(),
    ];

    // Its systems stay until the scene goes, and with it the process.
    protected override bool UnloadsWithScene => false;

    // The level stays loaded but stands still: nothing of it runs once the scene that started it has gone.
    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        GameCore.ResetFrameLoop();
    }

    protected override ComponentSystem PrepareGame() => new TutorialGameComponentSystem();

    protected override async Task Boot()
    {
        await Config.Init(await ClientConfig.Fetch());
        await Config.Load();
        ReadMockData();
        await LoadDependencies();
        GameLog.Error("Done loading");
        MatchData.LocalTest();
        await LoadGame();
    }
}
