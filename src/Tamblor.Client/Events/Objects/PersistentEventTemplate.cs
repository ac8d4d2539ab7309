namespace Tamblor.Events;

/// <summary>
/// An event that replays everything ever published on it to each new subscriber, oldest first.
/// A handler must not publish on it while it is being replayed to.
/// </summary>
public class PersistentEventTemplate<T> : EventTemplate<T>
{
    private readonly Queue<T> queue = new();
    private bool fire;

    public override void Subscribe(EventHandler handler)
    {
        Listen(handler);
        fire = true;
        foreach (T value in queue)
        {
            if (!fire)
            {
                break;
            }

            handler?.Invoke(value);
        }

        fire = true;
    }

    /// <summary>Also stops a replay in progress, so that a handler can leave once it has found what it waited for.</summary>
    public override void Unsubscribe(EventHandler handler)
    {
        fire = false;
        base.Unsubscribe(handler);
    }

    /// <summary>Publishes a value. It enters the history whatever <paramref name="clear"/> says.</summary>
    public override void Invoke(T value, bool clear)
    {
        queue.Enqueue(value);
        InternalInvoke(value);
    }
}

/// <summary>A two-value event that replays its whole history to a new subscriber, and only then adds it.</summary>
public class PersistentEventTemplate<T1, T2> : EventTemplate<T1, T2>
{
    private readonly Queue<(T1, T2)> queue = new();

    public override void Subscribe(EventHandler handler)
    {
        foreach ((T1 value1, T2 value2) in queue)
        {
            handler?.Invoke(value1, value2);
        }

        base.Subscribe(handler!);
    }

    public override void Invoke(T1 value1, T2 value2)
    {
        queue.Enqueue((value1, value2));
        base.Invoke(value1, value2);
    }
}

/// <summary>A three-value event that replays its whole history to a new subscriber, and only then adds it.</summary>
public class PersistentEventTemplate<T1, T2, T3> : EventTemplate<T1, T2, T3>
{
    private readonly Queue<(T1, T2, T3)> queue = new();

    public override void Subscribe(EventHandler handler)
    {
        foreach ((T1 value1, T2 value2, T3 value3) in queue)
        {
            handler?.Invoke(value1, value2, value3);
        }

        base.Subscribe(handler!);
    }

    public override void Invoke(T1 value1, T2 value2, T3 value3)
    {
        queue.Enqueue((value1, value2, value3));
        base.Invoke(value1, value2, value3);
    }
}
