using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Common.Game.Trajectories.Utility;

/// <summary>A small map that never grows and may be changed while it is being enumerated.</summary>
public sealed class SafeDictionary<TK, TV> : IEnumerable<KeyValuePair<TK, TV>>
    where TK : notnull
{
    private const int MaxCapacity = 60;

    private readonly KeyValuePair<TK, TV>?[] slots;
    private readonly Dictionary<TK, int> indexer;

    public SafeDictionary(int frameCapacity)
    {
        if (frameCapacity > MaxCapacity)
        {
            throw new ArgumentException("Frame capacity must be less than 60");
        }

        slots = new KeyValuePair<TK, TV>?[frameCapacity];
        indexer = new Dictionary<TK, int>(frameCapacity);
    }

    public int Count => indexer.Count;

    public TV this[TK key]
    {
        get => slots[indexer[key]]!.Value.Value;
        set
        {
            if (!indexer.TryGetValue(key, out int slot))
            {
                slot = Array.FindIndex(slots, static entry => entry is null);
                indexer[key] = slot >= 0 ? slot : throw new InvalidOperationException("Dictionary is full");
            }

            slots[slot] = KeyValuePair.Create(key, value);
        }
    }

    public bool ContainsKey(TK key) => indexer.ContainsKey(key);

    public bool TryGetValue(TK key, [MaybeNullWhen(false)] out TV value)
    {
        bool present = ContainsKey(key);
        value = present ? this[key] : default;
        return present;
    }

    public void RemoveKey(TK key)
    {
        if (indexer.Remove(key, out int slot))
        {
            slots[slot] = null;
        }
    }

    public void Clear()
    {
        indexer.Clear();
        Array.Clear(slots);
    }

    public IEnumerator<KeyValuePair<TK, TV>> GetEnumerator()
    {
        foreach (KeyValuePair<TK, TV>? slot in slots)
        {
            if (slot is { } entry)
            {
                yield return entry;
            }
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
