using Tamblor.Client.LocalGame;
using Tamblor.Client.Tutorial;

namespace Tamblor.Client.Shell;

/// <summary>The level on which the tutorial's lessons are played.</summary>
public sealed class TutorialGameComponentSystem : ComponentSystem
{
    public TutorialGameComponentSystem()
    {
        modules =
        [
            new GameRootModule(),
            new GameplayResourcesModule(),
            new GameWorldModule(),
            new GameCameraModule(),
            new AnimalDataModule(),
            new LocalGameResourcesModule(),
            new TutorialGameBootModule(),
        ];
        components = [new DynamicRenderScalingComponent()];
    }

    public override string Name => "tutorial-game";

    protected override void OnUnloaded()
    {
        GlobalEvents.UnSubMatching("tutorial-game-");

        // Left marked, it would end the first online match's wait before that match has loaded.
        GlobalEvents.ConsumePersistentValue(EventConstants.Game.LOADED);
    }
}
