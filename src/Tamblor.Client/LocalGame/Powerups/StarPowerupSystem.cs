/*
 * Counts a touched star for its collector, removes the pickup and raises the event that
 * StarLevelUpHealthSystem turns into health.
 */
namespace Tamblor.Client.LocalGame;

public sealed class StarPowerupSystem : ProximityInteractionSystem, IEntityWithDataSystem<StarPowerupData>
{
    protected override bool CanInteract(Entity target) => Context.Has<Grid2DCellTrackingData>(target) && Context.Has<StarLevelData>(target);

    protected override void OnInteraction(Entity source, Entity target)
    {
        Context.DestroyEntityDeferred(source);
        ref var stars = ref Data<StarLevelData>(target);
        // Incremented first, so the event's count includes this star; the ref makes the new count
        // stick.
        Context.RaiseEntityEvent(target, new StarLootedEventData(++stars.CollectedStars));
        GameLog.Warning($"STAR POWERUP {source} {target} INTERACTION -- {stars.StarLevel} Level with {stars.CollectedStars} stars");
    }
}
