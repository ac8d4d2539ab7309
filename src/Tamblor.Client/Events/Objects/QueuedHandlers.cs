namespace Tamblor.Client.Events;

/// <summary>A list of distinct handlers whose changes wait until the next delivery begins.</summary>
internal sealed class QueuedHandlers<THandler>
    where THandler : Delegate
{
    private readonly List<THandler> handlers = [];
    private readonly HashSet<THandler> handlerSet = [];
    private readonly Queue<HandlerAction> actions = new();

    private enum HandlerActionType
    {
        Add = 0,
        Remove = 1,
    }

    public void Add(THandler? handler) => actions.Enqueue(HandlerAction.Add(handler));

    /// <summary>
    /// A handler that is not in the list yet only has its waiting changes dropped: one that joined and left between two deliveries
    /// would otherwise wait with its owner until the next, which for a setting that is never changed never comes.
    /// </summary>
    public void Remove(THandler? handler)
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

    /// <summary>Applies the changes and gives the live list. Walk it by index: a nested delivery may change it.</summary>
    public List<THandler> BeginDelivery()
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

        return handlers;
    }

    private readonly struct HandlerAction(THandler? handler, HandlerActionType type)
    {
        public readonly THandler? handler = handler;
        public readonly HandlerActionType type = type;

        public static HandlerAction Add(THandler? handler) => new(handler, HandlerActionType.Add);

        public static HandlerAction Remove(THandler? handler) => new(handler, HandlerActionType.Remove);
    }
}
