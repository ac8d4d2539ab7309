namespace Tamblor.Client.Shell;

/// <summary>An online match.</summary>
public sealed class GameComponentSystem : ComponentSystem
{
    public GameComponentSystem()
    {
        modules =
        [
            new GameRootModule(),
            new GameplayResourcesModule(),
            new GameWorldModule(),
            new GameCameraModule(),
            new AnimalDataModule(),
        ];
        components =
        [
            new GameTweenCleanupComponent(),
        ];
    }

    public override string Name => "game";

    protected override void OnUnloaded() => GlobalEvents.UnSubMatching("game-");
}
