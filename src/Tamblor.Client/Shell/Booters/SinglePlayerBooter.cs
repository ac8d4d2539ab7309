using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Shell;

/// <summary>Starts the practice game with the first character.</summary>
public sealed class SinglePlayerBooter : SceneBooter
{
    public const string SceneName = "SinglePlayer";

    /// <summary>What the practice game starts with, which it asks for as it loads.</summary>
    public GameStartParameters startParameters;

    /// <summary>A system for the end of the game, which the scene may hold; the booter itself neither makes nor loads one.</summary>
    public ComponentSystem? gameOver;

    protected override IEnumerable<Module> Modules =>
        [new UserSessionMockupModule(), new ResourceModule(), new InputModule(), new AudioModule(), new RenderingModule()];

    protected override IEnumerable<BaseComponent> Dependencies =>
        [new CosmeticsComponent(), new GraphicsComponent(), new EventSystemComponent(), new MannequinRenderingComponent(), new SoundtrackComponent()];

    protected override bool UnloadsWithScene => false;

    // The practice game stays loaded but stands still: nothing of it runs once the scene that started it has gone.
    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        GameCore.ResetFrameLoop();
    }

    protected override ComponentSystem PrepareGame()
    {
        startParameters = new GameStartParameters { displayName = "Local Player", animal = Animal.Dovuv, loadout = Loadout.Default };
        GlobalEvents.RegisterPublisher(EventConstants.Game.CONTEXT_PARAMETERS, () => startParameters);
        MatchData.LocalTest();
        return new LocalGameComponentSystem();
    }
}
