namespace Tamblor.Components.LocalGame.QYCore.Systems;

/// <summary>Hands each system event of one type to its listeners.</summary>
public interface ISystemEventPropagator
{
    void Propagate<TV>(TV data);

    void Subscribe(IEventDataListener listener);

    void Unsubscribe(IEventDataListener listener);
}

/// <summary>Hands each entity event of one type, with the entity it is about, to its listeners.</summary>
public interface IEntityEventPropagator
{
    void Propagate<TV>(Entity entity, TV data);

    void Subscribe(IEventDataListener listener);

    void Unsubscribe(IEventDataListener listener);
}

/// <summary>The listeners of one event type, in the order they subscribed.</summary>
public abstract class EventPropagator<T>
{
    private readonly List<IEventDataListener> listeners = [];

    public void Subscribe(IEventDataListener listener) => listeners.Add(listener);

    public void Unsubscribe(IEventDataListener listener) => listeners.Remove(listener);

    /// <summary>Each listener gets its own copy of the record, so what one changes the next does not see.</summary>
    protected void Deliver<TV, TListener>(TV data, Action<TListener, T> deliver)
    {
        T record = data is T typed ? typed : throw new InvalidCastException($"Cannot convert {typeof(TV).Name} to {typeof(T).Name}");
        foreach (IEventDataListener listener in listeners)
        {
            deliver(
                listener is TListener typedListener
                    ? typedListener
                    : throw new InvalidOperationException($"INVALID LISTENER - {listener.GetType().Name} for type {typeof(T).Name}"),
                record);
        }
    }
}

public sealed class SystemSystemEventPropagator<T> : EventPropagator<T>, ISystemEventPropagator
    where T : struct, ISystemEventData
{
    public void Propagate<TV>(TV data) =>
        Deliver<TV, ISystemEventListener<T>>(data, static (listener, record) => listener.OnSystemEvent(record));
}

public sealed class EntityEventPropagator<T> : EventPropagator<T>, IEntityEventPropagator
    where T : struct, IEntityEventData
{
    public void Propagate<TV>(Entity entity, TV data) =>
        Deliver<TV, IEntityEventListener<T>>(data, (listener, record) => listener.OnEntityEvent(entity, record));
}
