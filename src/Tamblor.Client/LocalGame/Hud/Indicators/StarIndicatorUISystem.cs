/*
 * Keeps the star indicator in step with the local player's stars. The count is set silently when
 * the player appears, with sound when a star is looted, and back to zero on death. Two systems
 * drive the one view through a shared key, and two empty system events turn a tutorial pointer at
 * it on and off.
 */
namespace Tamblor.Client.LocalGame;

public struct HighlightStarUIEventData : ISystemEventData;

public struct RemoveHighlightStarUIEventData : ISystemEventData;

public sealed class StarIndicatorUISystem()
    : GameUISystem<IStarIndicatorUIHandle, (LocalPlayerData, StarLevelData)>,
    IEntityEventListener<StarLootedEventData>,
    ISystemEventListener<HighlightStarUIEventData>,
    ISystemEventListener<RemoveHighlightStarUIEventData>
{
    public const string Key = "star-indicator";

    protected override string UIName => Key;

    public override void OnAdded(Entity entity)
    {
        var stars = Data<StarLevelData>(entity).CollectedStars;
        handle.ClearStarFills();
        handle.SetStars(stars, playSounds: false);
        GameLog.Info($"WILL SET STARS TO {stars}");
    }

    public override void OnRemoved(Entity entity) => handle.ClearStarFills();

    public void OnEntityEvent(Entity entity, StarLootedEventData data)
    {
        // The looter may be another player, whose stars must not reach this indicator.
        if (Context.Has<LocalPlayerData>(entity))
        {
            // The count comes from the event, so the result does not depend on whether
            // StarLevelData has been updated yet.
            handle.SetStars(data.CollectedStars, playSounds: true);
        }
    }

    public void OnSystemEvent(HighlightStarUIEventData data) => GlobalEvents.Fire(
        EventConstants.TutorialPointer.POINTER_ON,
        new TutorialPointerData(handle.PointToIndicator, PointerActionType.Normal, Vector2.Zero));

    public void OnSystemEvent(RemoveHighlightStarUIEventData data) => GlobalEvents.Fire(EventConstants.TutorialPointer.POINTER_OFF);

    protected override void OnUIInitialized(IStarIndicatorUIHandle handle) => handle.SetStars(0, playSounds: false);
}

public sealed class StarIndicatorDeathUISystem()
    : GameUISystem<IStarIndicatorUIHandle, (LocalPlayerData, StarLevelData, DeathData)>
{
    protected override string UIName => StarIndicatorUISystem.Key;

    public override void OnAdded(Entity entity)
    {
        // Only the view goes to zero; StarLevelData is left as it was.
        handle.SetStars(0, playSounds: false);
        handle.ClearStarFills();
    }
}
