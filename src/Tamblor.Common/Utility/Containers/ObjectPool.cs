using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Common.Utility.Pooling;

/// <summary>Hands out the items that it was given, the one returned last first.</summary>
public class ObjectPool<T>
{
    private const int InitialCapacity = 100;

    private readonly List<T> items = new(InitialCapacity);
    private readonly Stack<T> idleItems = new(InitialCapacity);

    /// <summary>How many items the pool owns, handed out or not.</summary>
    public int Count => items.Count;

    /// <summary>How many of them wait to be handed out.</summary>
    public int IdleCount => idleItems.Count;

    public void Add(T item)
    {
        if (!items.Contains(item))
        {
            items.Add(item);
            idleItems.Push(item);
        }
    }

    public virtual bool TryGet([MaybeNullWhen(false)] out T item) => idleItems.TryPop(out item);

    /// <summary>Unchecked: return each item once, and only to its own pool.</summary>
    public virtual void Return(T item) => idleItems.Push(item);

    public T[] GetItems() => [.. items];

    public virtual void Clear()
    {
        idleItems.Clear();
        items.Clear();
    }
}
