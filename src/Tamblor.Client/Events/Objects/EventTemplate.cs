namespace Tamblor.Events;

/// <summary>An event that hands its last value to a late subscriber. A handler that throws ends the delivery.</summary>
public class EventTemplate<T>
{
    private T? data;
    private bool fired;

    // An event field, so that a change swaps the list atomically and a delivery keeps the list it started with.
    private event Action<T>? Handlers;

    public virtual void Subscribe(Action<T> handler)
    {
        Listen(handler);
        if (fired && handler is not null)
        {
            handler(data!);
        }
    }

    /// <summary>Subscribes to later publications only.</summary>
    public virtual void Listen(Action<T> handler) => Handlers += handler;

    public virtual void Unsubscribe(Action<T> handler) => Handlers -= handler;

    /// <summary>Publishes a value. With <paramref name="clear"/> it does not start the replay to late subscribers.</summary>
    public virtual void Invoke(T value, bool clear = false)
    {
        data = value;
        InternalInvoke(value);
        fired |= !clear;
    }

    protected void InternalInvoke(T value) => Handlers?.Invoke(value);
}

/// <summary>
/// A two-value event that keeps nothing for late subscribers. The one-value event of its first type stays on it as a channel
/// of its own, which the two-value operations do not touch.
/// </summary>
public class EventTemplate<T1, T2> : EventTemplate<T1>
{
    private event Action<T1, T2>? Handlers;

    public virtual void Subscribe(Action<T1, T2> handler) => Handlers += handler;

    public virtual void Unsubscribe(Action<T1, T2> handler) => Handlers -= handler;

    public virtual void Invoke(T1 value1, T2 value2) => Handlers?.Invoke(value1, value2);
}

/// <summary>A three-value event that keeps nothing for late subscribers, beside the one-value event of its first type.</summary>
public class EventTemplate<T1, T2, T3> : EventTemplate<T1>
{
    private event Action<T1, T2, T3>? Handlers;

    public virtual void Subscribe(Action<T1, T2, T3> handler) => Handlers += handler;

    public virtual void Unsubscribe(Action<T1, T2, T3> handler) => Handlers -= handler;

    public virtual void Invoke(T1 value1, T2 value2, T3 value3) => Handlers?.Invoke(value1, value2, value3);
}
