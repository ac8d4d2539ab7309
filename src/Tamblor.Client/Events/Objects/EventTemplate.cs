namespace Tamblor.Events;

/// <summary>An event that hands its last value to a late subscriber. A handler that throws ends the delivery.</summary>
public class EventTemplate<T>
{
    private T? data;
    private bool fired;

    public delegate void EventHandler(T value);

    // An event field, so that a change swaps the list atomically and a delivery keeps the list it started with.
    protected event EventHandler? eventHandler;

    public virtual void Subscribe(EventHandler dlg)
    {
        Listen(dlg);
        if (fired && dlg is not null)
        {
            dlg(data!);
        }
    }

    /// <summary>Subscribes to later publications only.</summary>
    public virtual void Listen(EventHandler dlg) => eventHandler += dlg;

    public virtual void Unsubscribe(EventHandler dlg) => eventHandler -= dlg;

    /// <summary>Publishes a value. With <paramref name="clear"/> it does not start the replay to late subscribers.</summary>
    public virtual void Invoke(T value, bool clear)
    {
        data = value;
        InternalInvoke(value);
        fired |= !clear;
    }

    protected void InternalInvoke(T value) => eventHandler?.Invoke(value);
}

/// <summary>
/// A two-value event that keeps nothing for late subscribers. The one-value event of its first type stays on it as a channel
/// of its own, which the two-value operations do not touch.
/// </summary>
public class EventTemplate<T1, T2> : EventTemplate<T1>
{
    public new delegate void EventHandler(T1 value1, T2 value2);

    // Open to any code, which may add to it and take from it directly.
    public new event EventHandler? eventHandler;

    public virtual void Subscribe(EventHandler dlg) => eventHandler += dlg;

    public virtual void Unsubscribe(EventHandler dlg) => eventHandler -= dlg;

    public virtual void Invoke(T1 value1, T2 value2) => eventHandler?.Invoke(value1, value2);
}

/// <summary>A three-value event that keeps nothing for late subscribers, beside the one-value event of its first type.</summary>
public class EventTemplate<T1, T2, T3> : EventTemplate<T1>
{
    public new delegate void EventHandler(T1 value1, T2 value2, T3 value3);

    // Open to any code, which may add to it and take from it directly.
    public new event EventHandler? eventHandler;

    public virtual void Subscribe(EventHandler dlg) => eventHandler += dlg;

    public virtual void Unsubscribe(EventHandler dlg) => eventHandler -= dlg;

    public virtual void Invoke(T1 value1, T2 value2, T3 value3) => eventHandler?.Invoke(value1, value2, value3);
}
