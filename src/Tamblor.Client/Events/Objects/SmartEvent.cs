namespace Tamblor.Client.Events;

/// <summary>
/// An event joined with <c>+=</c> and left with <c>-=</c>, both taking effect at the next delivery.
/// A handler that throws is dropped, and its exception ends the delivery.
/// </summary>
public sealed class SmartEvent
{
    private readonly QueuedHandlers<Handler> handlers = new();

    public delegate void Handler();

    public static SmartEvent operator +(SmartEvent source, Handler? handler)
    {
        source.Subscribe(handler);
        return source;
    }

    public static SmartEvent operator -(SmartEvent source, Handler? handler)
    {
        source.Unsubscribe(handler);
        return source;
    }

    public void Invoke()
    {
        List<Handler> current = handlers.BeginDelivery();
        for (int i = 0; i < current.Count; i++)
        {
            Handler handler = current[i];
            try
            {
                handler();
            }
            catch
            {
                Unsubscribe(handler);
                throw;
            }
        }
    }

    private void Subscribe(Handler? handler) => handlers.Add(handler);

    private void Unsubscribe(Handler? handler) => handlers.Remove(handler);
}

/// <summary>A <see cref="SmartEvent"/> with a value. A handler that throws is logged and dropped, and the delivery goes on.</summary>
public sealed class SmartEvent<T>
{
    private readonly QueuedHandlers<Action<T>> handlers = new();

    public static SmartEvent<T> operator +(SmartEvent<T> source, Action<T>? handler)
    {
        source.Subscribe(handler);
        return source;
    }

    public static SmartEvent<T> operator -(SmartEvent<T> source, Action<T>? handler)
    {
        source.Unsubscribe(handler);
        return source;
    }

    public void Subscribe(Action<T>? handler) => handlers.Add(handler);

    public void Unsubscribe(Action<T>? handler) => handlers.Remove(handler);

    public void Invoke(T value)
    {
        List<Action<T>> current = handlers.BeginDelivery();
        for (int i = 0; i < current.Count; i++)
        {
            Action<T> handler = current[i];
            try
            {
                handler(value);
            }
            catch (Exception error)
            {
                GameLog.Exception(error);
                Unsubscribe(handler);
            }
        }
    }
}
