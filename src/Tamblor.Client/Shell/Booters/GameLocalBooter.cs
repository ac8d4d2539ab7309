namespace Tamblor.Client.Shell;

/// <summary>Joins the match of a game server whose address is in the settings, with the match's debug menu at hand.</summary>
public sealed class GameLocalBooter : SceneBooter
{
    public const string SceneName = "LocalMatch";

    protected override IEnumerable<Module> Modules =>
        [new UserSessionMockupModule(), new ResourceModule(), new InputModule(), new AudioModule(), new RenderingModule()];

    protected override IEnumerable<BaseComponent> Dependencies =>
    [
        new MockupProgressionTableComponent(),
        new CosmeticsComponent(),
        new GraphicsComponent(),
        new CameraComponent(),
        new MannequinRenderingComponent(),
        new SoundtrackComponent(),
        new LogBinderComponent(),
        new NoticeDialogComponent(),
    ];

    protected override ComponentSystem PrepareGame()
    {
        (MatchData.ip, MatchData.port) = (ClientSettings.Current.LocalMatchHost, ClientSettings.Current.LocalMatchPort);
        return new DebuggedGame();
    }

    private sealed class DebuggedGame : GameComponentSystem
    {
        public DebuggedGame() => components.Add(new GameDebugMenuComponent());
    }
}
