using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Shell;

/// <summary>Joins the match of a game server whose address is in the settings, with the match's debug menu at hand.</summary>
public sealed class GameLocalBooter : SceneBooter
{
    public const string SceneName = "LocalMatch";

    /// <summary>The ability numbers of the match, read from the folder that the game was started in; without it the scene stops.</summary>
    public const string AbilityConfigurationsFile = "ability-configurations.json";

    /// <summary>The game server to join: the one that the settings name, by default on this machine at port 13337.</summary>
    public string connectIp = ClientSettings.Current.LocalMatchHost;

    public int connectPort = ClientSettings.Current.LocalMatchPort;

    private readonly RemoteGameBootModule boot = new();
    private AudioListener? listener;

    /// <summary>The booter of the running scene.</summary>
    public static GameLocalBooter? instance { get; private set; }

    // The match's modules are the scene's own; its boot loads last, after the components, and connects.
    protected override IEnumerable<Module> Modules =>
    [
        new UserSessionMockupModule(),
        new ResourceModule(),
        new InputModule(),
        new AudioModule(),
        new RenderingModule(),
        new GameRootModule(),
        new GameplayResourcesModule(),
        new GameWorldModule(),
        new GameConnectionModule(),
        new GameCameraModule(),
        new AnimalDataModule(),
    ];

    protected override IEnumerable<BaseComponent> Dependencies =>
    [
        new MockupProgressionTableComponent(),
        new CosmeticsComponent(),
        new GraphicsComponent(),
        new EventSystemComponent(),
        new MannequinRenderingComponent(),
        new SoundtrackComponent(),
        new GrassInvisibilityComponent(),
        new LogBinderComponent(),
        new GameDebugMenuComponent(),
        new NoticeDialogComponent(),
    ];

    protected override async Task Boot()
    {
        (MatchData.ip, MatchData.port) = (connectIp, connectPort);
        instance = this;

        // The match camera takes this listener for its own; the scene has no other.
        listener = new SceneObject("Managed Audio Listener").Add<AudioListener>();
        GlobalEvents.RegisterPublisher<AudioListener>(EventConstants.Audio.GET_LISTENER, () => listener);

        ReadMockData(File.ReadAllText(AbilityConfigurationsFile));
        MatchData.LocalTest();
        await LoadDependencies();
        await boot.Load();
        GameLog.Error("Done loading");
    }

    // Each list goes in the order in which it loaded, but the match's boot goes before the modules that it stands on: after the
    // root, the match's entities would fall with it and look in vain for the effects that they leave behind.
    protected override async Task Unload()
    {
        await UnloadDependencies(onTheOthers: boot);
        GlobalEvents.ClearPublisher(EventConstants.Audio.GET_LISTENER);
        listener?.SceneObject.Destroy();
        GameCore.ResetFrameLoop();
    }
}
