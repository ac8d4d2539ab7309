namespace Tamblor.Client.Events;

/// <summary>An event that hands its last value to a late subscriber. A handler that throws ends the delivery.</summary>
public class EventTemplate<T>
{
    private Action<T>? handlers;
    private T? data;
    private bool fired;

    public virtual void Subscribe(Action<T> handler)
    {
        Listen(handler);
        if (fired)
        {
            handler(data!);
        }
    }

    /// <summary>Subscribes to later publications only.</summary>
    public void Listen(Action<T> handler) => handlers += handler;

    public virtual void Unsubscribe(Action<T> handler) => handlers -= handler;

    /// <summary>Publishes a value. With <paramref name="clear"/> it does not start the replay to late subscribers.</summary>
    public virtual void Invoke(T value, bool clear = false)
    {
        data = value;
        InternalInvoke(value);
        fired |= !clear;
    }

    protected void InternalInvoke(T value) => handlers?.Invoke(value);
}

/// <summary>A two-value event that keeps nothing for late subscribers.</summary>
public class EventTemplate<T1, T2>
{
    private Action<T1, T2>? handlers;

    public virtual void Subscribe(Action<T1, T2> handler) => handlers += handler;

    public void Unsubscribe(Action<T1, T2> handler) => handlers -= handler;

    public virtual void Invoke(T1 value1, T2 value2) => handlers?.Invoke(value1, value2);
}

/// <summary>A three-value event that keeps nothing for late subscribers.</summary>
public class EventTemplate<T1, T2, T3>
{
    private Action<T1, T2, T3>? handlers;

    public virtual void Subscribe(Action<T1, T2, T3> handler) => handlers += handler;

    public void Unsubscribe(Action<T1, T2, T3> handler) => handlers -= handler;

    public virtual void Invoke(T1 value1, T2 value2, T3 value3) => handlers?.Invoke(value1, value2, value3);
}
