namespace Tamblor.Components.LocalGame.QYCore.Systems;

/// <summary>Holds the raised records of one event type, unboxed, and hands them to the systems that listen, in creation order.</summary>
internal abstract class EventPropagator
{
    public abstract void PropagateNext();
}

internal abstract class EventPropagator<TListener, T>(IEnumerable<IGameSystem> systems) : EventPropagator
{
    private readonly Queue<(Entity Source, T Data)> raised = new();
    private TListener[]? listeners;

    public void Enqueue(Entity source, T data) => raised.Enqueue((source, data));

    public override void PropagateNext()
    {
        (Entity source, T data) = raised.Dequeue();

        // Found at the first delivery, since a dependency may raise an event before any system exists.
        listeners ??= [.. systems.OfType<TListener>()];
        if (listeners.Length == 0)
        {
            GameLog.Warning($"[WARNING] No propagator found for event type {typeof(T).Name} -- No system is listening to such event");
        }

        foreach (TListener listener in listeners)
        {
            Deliver(listener, source, data);
        }
    }

    protected abstract void Deliver(TListener listener, Entity source, T data);
}

internal sealed class SystemSystemEventPropagator<T>(IEnumerable<IGameSystem> systems) : EventPropagator<ISystemEventListener<T>, T>(systems)
    where T : struct, ISystemEventData
{
    protected override void Deliver(ISystemEventListener<T> listener, Entity source, T data) => listener.OnSystemEvent(data);
}

internal sealed class EntityEventPropagator<T>(IEnumerable<IGameSystem> systems) : EventPropagator<IEntityEventListener<T>, T>(systems)
    where T : struct, IEntityEventData
{
    protected override void Deliver(IEntityEventListener<T> listener, Entity source, T data) => listener.OnEntityEvent(source, data);
}
