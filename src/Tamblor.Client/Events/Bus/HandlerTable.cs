namespace Tamblor.Client.Events;

/// <summary>Subscriptions keyed by handler. A new one takes the place in the call order that was vacated last.</summary>
internal sealed class HandlerTable
{
    private readonly Dictionary<HandlerKey, MethodDelegateWrapper> entries = [];
    private MethodDelegateWrapper[]? snapshot;

    public int Count => entries.Count;

    /// <summary>The entries in call order. A change makes a new array, so a delivery in progress is never disturbed.</summary>
    public MethodDelegateWrapper[] Snapshot => snapshot ??= [.. entries.Values];

    public void Store(MethodDelegateWrapper wrapper)
    {
        entries[new(wrapper.Handler)] = wrapper;
        snapshot = null;
    }

    public bool Remove(Delegate? handler)
    {
        if (!entries.Remove(new(handler)))
        {
            return false;
        }

        snapshot = null;
        return true;
    }

    /// <summary>Removes this very subscription, and not a later one of the same handler that has replaced it.</summary>
    public void RemoveExact(MethodDelegateWrapper wrapper)
    {
        if (entries.GetValueOrDefault(new(wrapper.Handler)) == wrapper)
        {
            Remove(wrapper.Handler);
        }
    }

    // Equal around equal handlers, and filed under the handler's identity hash; a subscription without a handler is one entry too.
    private readonly record struct HandlerKey(Delegate? Handler)
    {
        public override int GetHashCode() => MethodDelegateWrapper.HashOf(Handler);
    }
}
