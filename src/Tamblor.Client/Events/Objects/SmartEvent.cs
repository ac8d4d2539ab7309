namespace Tamblor.Client.Events;

/// <summary>
/// An event joined with <c>+=</c> and left with <c>-=</c>, both taking effect at the next delivery.
/// A handler that throws is dropped, and its exception ends the delivery.
/// </summary>
public sealed class SmartEvent
{
    private readonly List<Handler> handlers = [];
    private readonly HashSet<Handler> handlerSet = [];
    private readonly Queue<HandlerAction> actions = new();

    public delegate void Handler();

    private enum HandlerActionType
    {
        Add = 0,
        Remove = 1,
    }

    public static SmartEvent operator +(SmartEvent a, Handler? b)
    {
        a.Subscribe(b);
        return a;
    }

    public static SmartEvent operator -(SmartEvent a, Handler? b)
    {
        a.Unsubscribe(b);
        return a;
    }

    /// <summary>Applies the waiting changes, then calls the handlers by index: a nested delivery may change the list.</summary>
    public void Invoke()
    {
        while (actions.TryDequeue(out HandlerAction action))
        {
            if (action.handler is not { } handler)
            {
                continue;
            }

            switch (action.type)
            {
                case HandlerActionType.Add when handlerSet.Add(handler):
                    handlers.Add(handler);
                    break;
                case HandlerActionType.Remove when handlerSet.Remove(handler):
                    handlers.Remove(handler);
                    break;
            }
        }

        for (int i = 0; i < handlers.Count; i++)
        {
            Handler handler = handlers[i];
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

    private void Subscribe(Handler? handler) => actions.Enqueue(HandlerAction.Add(handler));

    /// <summary>
    /// A handler that is not in the list yet only has its waiting changes dropped: one that joined and left between two deliveries
    /// would otherwise wait with its owner until the next, which for an event that is never raised again never comes.
    /// </summary>
    private void Unsubscribe(Handler? handler)
    {
        if (handler is null || handlerSet.Contains(handler))
        {
            actions.Enqueue(HandlerAction.Remove(handler));
            return;
        }

        int waiting = actions.Count;
        for (int i = 0; i < waiting; i++)
        {
            HandlerAction action = actions.Dequeue();
            if (!handler.Equals(action.handler))
            {
                actions.Enqueue(action);
            }
        }
    }

    private readonly struct HandlerAction(Handler? handler, HandlerActionType type)
    {
        public readonly Handler? handler = handler;
        public readonly HandlerActionType type = type;

        public static HandlerAction Add(Handler? handler) => new(handler, HandlerActionType.Add);

        public static HandlerAction Remove(Handler? handler) => new(handler, HandlerActionType.Remove);
    }
}

/// <summary>A <see cref="SmartEvent"/> with a value. A handler that throws is logged and dropped, and the delivery goes on.</summary>
public sealed class SmartEvent<T>
{
    private readonly List<Action<T>> handlers = [];
    private readonly HashSet<Action<T>> handlerSet = [];
    private readonly Queue<HandlerAction> actions = new();

    private enum HandlerActionType
    {
        Add = 0,
        Remove = 1,
    }

    public static SmartEvent<T> operator +(SmartEvent<T> a, Action<T>? b)
    {
        a.Subscribe(b);
        return a;
    }

    public static SmartEvent<T> operator -(SmartEvent<T> a, Action<T>? b)
    {
        a.Unsubscribe(b);
        return a;
    }

    public void Subscribe(Action<T>? handler) => actions.Enqueue(HandlerAction.Add(handler));

    /// <summary>As for <see cref="SmartEvent"/>, a handler not in the list yet only has its waiting changes dropped.</summary>
    public void Unsubscribe(Action<T>? handler)
    {
        if (handler is null || handlerSet.Contains(handler))
        {
            actions.Enqueue(HandlerAction.Remove(handler));
            return;
        }

        int waiting = actions.Count;
        for (int i = 0; i < waiting; i++)
        {
            HandlerAction action = actions.Dequeue();
            if (!handler.Equals(action.handler))
            {
                actions.Enqueue(action);
            }
        }
    }

    /// <summary>Applies the waiting changes, then calls the handlers by index: a nested delivery may change the list.</summary>
    public void Invoke(T value)
    {
        while (actions.TryDequeue(out HandlerAction action))
        {
            if (action.handler is not { } handler)
            {
                continue;
            }

            switch (action.type)
            {
                case HandlerActionType.Add when handlerSet.Add(handler):
                    handlers.Add(handler);
                    break;
                case HandlerActionType.Remove when handlerSet.Remove(handler):
                    handlers.Remove(handler);
                    break;
            }
        }

        for (int i = 0; i < handlers.Count; i++)
        {
            Action<T> handler = handlers[i];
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

    private readonly struct HandlerAction(Action<T>? handler, HandlerActionType type)
    {
        public readonly Action<T>? handler = handler;
        public readonly HandlerActionType type = type;

        public static HandlerAction Add(Action<T>? handler) => new(handler, HandlerActionType.Add);

        public static HandlerAction Remove(Action<T>? handler) => new(handler, HandlerActionType.Remove);
    }
}
