using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Shell;

/// <summary>The game that runs on this machine alone.</summary>
public sealed class LocalGameComponentSystem : ComponentSystem
{
    public LocalGameComponentSystem()
    {
        modules =
        [
            new GameRootModule(),
            new GameWorldModule(),
            new GameCameraModule(),
            new AnimalDataModule(),
            new GameplayResourcesModule(),
            new LocalGameResourcesModule(),
            new LocalGameBootModule(),
        ];
        components =
        [
            new GrassInvisibilityComponent(),
            new DynamicRenderScalingComponent(),
        ];
    }

    public override string Name => "local-game";

    protected override void OnUnloaded()
    {
        GlobalEvents.UnSubMatching("local-game-");

        // Left marked, it would end the next online match's wait before that match has loaded.
        GlobalEvents.ConsumePersistentValue(EventConstants.Game.LOADED);
    }
}
