namespace Tamblor.Events;

/// <summary>
/// An event that replays everything ever published on it to each new subscriber, oldest first.
/// A handler must not publish on it while it is being replayed to.
/// </summary>
public class PersistentEventTemplate<T> : EventTemplate<T>
{
    private readonly List<T> history = [];
    private bool keepReplaying;

    public override void Subscribe(EventHandler handler)
    {
        Listen(handler);
        keepReplaying = true;
        foreach (T value in history)
        {
            if (!keepReplaying)
            {
                break;
            }

            handler(value);
        }

        keepReplaying = true;
    }

    /// <summary>Also stops a replay in progress, so that a handler can leave once it has found what it waited for.</summary>
    public override void Unsubscribe(EventHandler handler)
    {
        keepReplaying = false;
        base.Unsubscribe(handler);
    }

    /// <summary>Publishes a value. It enters the history whatever <paramref name="clear"/> says.</summary>
    public override void Invoke(T value, bool clear = false)
    {
        history.Add(value);
        InternalInvoke(value);
    }
}

/// <summary>A two-value event that replays its whole history to a new subscriber, and only then adds it.</summary>
public class PersistentEventTemplate<T1, T2> : EventTemplate<T1, T2>
{
    private readonly List<(T1, T2)> history = [];

    public override void Subscribe(EventHandler handler)
    {
        foreach ((T1 value1, T2 value2) in history)
        {
            handler(value1, value2);
        }

        base.Subscribe(handler);
    }

    public override void Invoke(T1 value1, T2 value2)
    {
        history.Add((value1, value2));
        base.Invoke(value1, value2);
    }
}

/// <summary>A three-value event that replays its whole history to a new subscriber, and only then adds it.</summary>
public class PersistentEventTemplate<T1, T2, T3> : EventTemplate<T1, T2, T3>
{
    private readonly List<(T1, T2, T3)> history = [];

    public override void Subscribe(EventHandler handler)
    {
        foreach ((T1 value1, T2 value2, T3 value3) in history)
        {
            handler(value1, value2, value3);
        }

        base.Subscribe(handler);
    }

    public override void Invoke(T1 value1, T2 value2, T3 value3)
    {
        history.Add((value1, value2, value3));
        base.Invoke(value1, value2, value3);
    }
}
