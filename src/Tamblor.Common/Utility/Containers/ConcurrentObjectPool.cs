using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Common.Utility.Pooling;

/// <summary>A pool for several threads. It knows which items are out, so a stray or repeated return is ignored.</summary>
public class ConcurrentObjectPool<T>
    where T : notnull
{
    private readonly ConcurrentDictionary<T, bool> handedOut = new();
    private readonly ConcurrentStack<T> idleItems = new();

    public void Add(T item)
    {
        handedOut[item] = false;
        idleItems.Push(item);
    }

    public virtual bool TryGet([MaybeNullWhen(false)] out T item)
    {
        if (!idleItems.TryPop(out item))
        {
            return false;
        }

        handedOut[item] = true;
        return true;
    }

    public virtual void Return(T item)
    {
        if (handedOut.TryUpdate(item, newValue: false, comparisonValue: true))
        {
            idleItems.Push(item);
        }
    }

    public virtual void Clear()
    {
        idleItems.Clear();
        handedOut.Clear();
    }

    /// <summary>Takes an item that is handed out from the pool for good.</summary>
    public virtual void Remove(T item)
    {
        if (!handedOut.TryRemove(KeyValuePair.Create(item, true)) && handedOut.ContainsKey(item))
        {
            throw new InvalidOperationException("You need to TryGet before Removing an object from the pool");
        }
    }
}
