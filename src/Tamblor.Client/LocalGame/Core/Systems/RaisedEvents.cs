/*
 * Stores raised events in one typed queue per event type and delivers them in the order raised.
 * Enqueue adds at the back; DeliverNext takes the oldest record and finds its propagator by the
 * type T. Each call needs a record waiting, because Dequeue throws on an empty queue.
 */
namespace Tamblor.Components.LocalGame.QYCore.Systems;

/// <summary>The records of one event type as raised, kept unboxed until the tick hands each to its type's propagator.</summary>
internal abstract class RaisedEvents
{
    public abstract void DeliverNext();

    protected static void Unheard(Type type) =>
        GameLog.Warning($"[WARNING] No propagator found for event type {type.Name} -- No system is listening to such event");
}

internal sealed class RaisedSystemEvents<T>(Dictionary<Type, ISystemEventPropagator> propagators) : RaisedEvents
    where T : struct, ISystemEventData
{
    private readonly Queue<T> raised = new();

    public void Enqueue(T data) => raised.Enqueue(data);

    public override void DeliverNext()
    {
        // Dequeued before the lookup, so an event that no propagator takes is dropped with a
        // warning and does not hold up the next.
        T data = raised.Dequeue();
        if (propagators.TryGetValue(typeof(T), out ISystemEventPropagator? propagator))
        {
            propagator.Propagate(data);
        }
        else
        {
            Unheard(typeof(T));
        }
    }
}

internal sealed class RaisedEntityEvents<T>(Dictionary<Type, IEntityEventPropagator> propagators) : RaisedEvents
    where T : struct, IEntityEventData
{
    private readonly Queue<(Entity Source, T Data)> raised = new();

    public void Enqueue(Entity source, T data) => raised.Enqueue((source, data));

    public override void DeliverNext()
    {
        (Entity source, T data) = raised.Dequeue();
        // Looked up at delivery, so a propagator added after the event was raised still receives
        // it.
        if (propagators.TryGetValue(typeof(T), out IEntityEventPropagator? propagator))
        {
            propagator.Propagate(source, data);
        }
        else
        {
            Unheard(typeof(T));
        }
    }
}
