namespace Tamblor.Client.Events;

/// <summary>A list of distinct handlers whose changes wait until the next delivery begins.</summary>
internal sealed class QueuedHandlers<THandler>
    where THandler : Delegate
{
    private readonly List<THandler> handlers = [];
    private readonly HashSet<THandler> handlerSet = [];
    private readonly Queue<(THandler? Handler, bool Add)> changes = new();

    public void Add(THandler? handler) => changes.Enqueue((handler, true));

    /// <summary>
    /// A handler that is not in the list yet only has its waiting changes dropped: one that joined and left between two deliveries
    /// would otherwise wait with its owner until the next, which for a setting that is never changed never comes.
    /// </summary>
    public void Remove(THandler? handler)
    {
        if (handler is null || handlerSet.Contains(handler))
        {
            changes.Enqueue((handler, false));
            return;
        }

        int waiting = changes.Count;
        for (int i = 0; i < waiting; i++)
        {
            (THandler? Handler, bool Add) change = changes.Dequeue();
            if (!handler.Equals(change.Handler))
            {
                changes.Enqueue(change);
            }
        }
    }

    /// <summary>Applies the changes and gives the live list. Walk it by index: a nested delivery may change it.</summary>
    public List<THandler> BeginDelivery()
    {
        while (changes.TryDequeue(out (THandler? Handler, bool Add) change))
        {
            if (change.Handler is not { } handler)
            {
                continue;
            }

            if (change.Add && handlerSet.Add(handler))
            {
                handlers.Add(handler);
            }
            else if (!change.Add && handlerSet.Remove(handler))
            {
                handlers.Remove(handler);
            }
        }

        return handlers;
    }
}
