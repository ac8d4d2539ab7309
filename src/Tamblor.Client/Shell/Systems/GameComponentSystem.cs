/*
 * Gathers the modules and components of an online match, which MatchContext loads before it waits
 * for the start state. It runs on top of the systems of CoreContext.
 */
namespace Tamblor.Client.Shell;

/// <summary>An online match.</summary>
public class GameComponentSystem : ComponentSystem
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
            new GameConnectionModule(),
            new RemoteGameBootModule(),
        ];
        components =
        [
            new GameTweenCleanupComponent(),
            new GameOverResultAggregatorComponent(),
            new VARNELGameOverViewComponent(),
            new GrassInvisibilityComponent(),
            new DynamicRenderScalingComponent(),
        ];
    }

    public override string Name => "game";

    /// <summary>
    /// Clears the matching subscriptions, so handlers of this match do not linger into the next
    /// one.
    /// </summary>
    protected override void OnUnloaded() => GlobalEvents.UnSubMatching("game-");
}
