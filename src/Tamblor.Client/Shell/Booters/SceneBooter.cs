namespace Tamblor.Client.Shell;

/// <summary>Starts one part of the game for its developer: no boot, no lobby, and a user who never logs in.</summary>
public abstract class SceneBooter : Behaviour
{
    private readonly Foundations foundations = new();
    private ComponentSystem? game;

    /// <summary>Readies what the game reads as it loads, and gives the system to load.</summary>
    protected abstract ComponentSystem PrepareGame();

    protected override void WhenStarted() => Boot().CatchExceptions();

    protected override void WhenDestroyed()
    {
        if (!FrameLoop.IsQuitting)
        {
            Unload().CatchExceptions();
        }
    }

    private async Task Boot()
    {
        AnimalTable.InstallStats();
        AbilityConfigurationState.InitializeFromJson(AbilityTable.ToJson());
        MatchData.LocalTest();
        await foundations.Load();
        game = PrepareGame();
        await game.Load();
        GameLog.Info("Done loading");
    }

    private async Task Unload()
    {
        await (game?.Unload() ?? Task.CompletedTask);
        await foundations.Unload();
    }

    /// <summary>What a game needs of the core, resource and master systems.</summary>
    private sealed class Foundations : ComponentSystem
    {
        public Foundations()
        {
            modules =
            [
                new ResourceModule(),
                new AnimalDataModule(),
                new UserSessionMockupModule(),
                new InputModule(),
                new AudioModule(),
                new RenderingModule(),
            ];
            components =
            [
                new LogBinderComponent(),
                new MockupProgressionTableComponent(),
                new CosmeticsComponent(),
                new GraphicsComponent(),
                new CameraComponent(),
                new MannequinRenderingComponent(),
                new SoundtrackComponent(),
                new NoticeDialogComponent(),
            ];
        }

        public override string Name => "scene";
    }
}
