using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Common.Utility.Pooling;

/// <summary>A pool for several threads. It knows which items are out, so a stray or repeated return is ignored.</summary>
public class ConcurrentObjectPool<T>
    where T : notnull
{
    private readonly ConcurrentDictionary<T, bool> items = new(); // true while the item is handed out
    private readonly ConcurrentStack<T> idleItems = new();

    public void Add(T item)
    {
        items[item] = false;
        idleItems.Push(item);
    }

    public virtual bool TryGet([MaybeNullWhen(false)] out T item)
    {
        if (!idleItems.TryPop(out item))
        {
            return false;
        }

        items[item] = true;
        return true;
    }

    public virtual void Return(T item)
    {
        if (items.TryUpdate(item, newValue: false, comparisonValue: true))
        {
            idleItems.Push(item);
        }
    }

    public virtual void Clear()
    {
        idleItems.Clear();
        items.Clear();
    }

    /// <summary>Takes an item that is handed out from the pool for good.</summary>
    public virtual void Remove(T item)
    {
        if (!items.TryRemove(KeyValuePair.Create(item, true)) && items.ContainsKey(item))
        {
            throw new InvalidOperationException("You need to TryGet before Removing an object from the pool");
        }
    }
}
