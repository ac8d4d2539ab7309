namespace Tamblor.Client.Events;

/// <summary>A list of distinct handlers whose changes wait until the next delivery begins.</summary>
internal sealed class QueuedHandlers<THandler>
    where THandler : Delegate
{
    private readonly List<THandler> handlers = [];
    private readonly HashSet<THandler> handlerSet = [];
    private readonly Queue<(THandler? Handler, bool Add)> changes = new();

    public void Add(THandler? handler) => changes.Enqueue((handler, true));

    public void Remove(THandler? handler) => changes.Enqueue((handler, false));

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
