/*
 * Adds a buff to the list when the local player gains one, and schedules its removal on the game
 * update timer.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>Lists the local player's buffs until they run out, or anything at all dies: a player, a bomb or a crate.</summary>
public sealed class BuffIndicatorUISystem() : GameUISystem<IBuffIndicatorUIHandle, DeathData>, IEntityEventListener<BuffEventData>
{
    public const string Key = "buff-indicator";

    protected override string UIName => Key;

    private readonly Dictionary<BuffType, TimedEventHandler.ManagedHandle> buffTimers = [];
    private ITimedEventHandler gameUpdateHandler = null!;

    /// <summary>
    /// Clears the list but not the timers, which still run out and remove their own entries.
    /// </summary>
    public override void OnAdded(Entity entity) => handle.RemoveAll();

    public void OnEntityEvent(Entity entity, BuffEventData data)
    {
        if (!Context.Has<LocalPlayerData>(entity))
        {
            return;
        }

        var type = data.BuffInfo.Type;
        handle.AddBuff(data.BuffInfo);
        // A renewed buff must drop its old timer: a 5 second buff renewed after 3 seconds would
        // otherwise vanish at 5 instead of 8.
        buffTimers.GetValueOrDefault(type)?.Cancel();
        buffTimers[type] = gameUpdateHandler.ScheduleManaged(Expire, type, data.ExpirationDuration);
    }

    protected override void OnUIInitialized(IBuffIndicatorUIHandle handle) => gameUpdateHandler = Context.Timer(TimeManager.GameUpdate);

    private void Expire(BuffType type)
    {
        handle.RemoveBuff(type);
        buffTimers.Remove(type);
    }
}
