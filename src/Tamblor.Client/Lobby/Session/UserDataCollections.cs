using System.Collections;

namespace Tamblor.Client.Lobby;

/// <summary>A view of up to 128 items of a list: the chosen ones are the set bits of a mask, in the list's order.</summary>
public sealed class ShortSegment128<T>(IReadOnlyList<T> source, UInt128 mask) : IEnumerable<T>
{
    public const int MaxItems = 128;

    public UInt128 Mask { get; private set; } = mask;

    public int Count => (int)UInt128.PopCount(Mask & Reachable);

    private UInt128 Reachable => source.Count >= MaxItems ? UInt128.MaxValue : (UInt128.One << source.Count) - 1;

    public bool Contains(int index) => index is >= 0 and < MaxItems && index < source.Count && ((Mask >> index) & UInt128.One) != 0;

    /// <summary>Chooses or leaves out the item at an index of the list.</summary>
    public void Set(int index, bool chosen)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, MaxItems);
        Mask = chosen ? Mask | (UInt128.One << index) : Mask & ~(UInt128.One << index);
    }

    public IEnumerator<T> GetEnumerator()
    {
        for (int index = 0; index < Math.Min(source.Count, MaxItems); index++)
        {
            if (Contains(index))
            {
                yield return source[index];
            }
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

/// <summary>Items by key, which says when one is added, updated or removed.</summary>
public sealed class SuperCoolReactiveCollective<TKey, TValue> : IEnumerable<KeyValuePair<TKey, TValue>> where TKey : notnull
{
    private readonly Dictionary<TKey, TValue> items = [];

    public event Action<TKey, TValue>? OnAdded;

    public event Action<TKey, TValue>? OnUpdated;

    public event Action<TKey, TValue>? OnRemoved;

    public int Count => items.Count;

    public TValue this[TKey key]
    {
        get => items[key];
        set => Set(key, value);
    }

    public bool TryGetValue(TKey key, out TValue value) => items.TryGetValue(key, out value!);

    /// <summary>Adds the item, or updates the one of its key.</summary>
    public void Set(TKey key, TValue value)
    {
        bool isNew = !items.ContainsKey(key);
        items[key] = value;
        (isNew ? OnAdded : OnUpdated)?.Invoke(key, value);
    }

    public bool Remove(TKey key)
    {
        if (!items.Remove(key, out var value))
        {
            return false;
        }

        OnRemoved?.Invoke(key, value);
        return true;
    }

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
