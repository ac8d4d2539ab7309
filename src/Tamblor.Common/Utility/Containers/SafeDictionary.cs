using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Common.Game.Trajectories.Utility;

/// <summary>A small map that never grows and may be changed while it is being enumerated.</summary>
public sealed class SafeDictionary<TK, TV> : IEnumerable<KeyValuePair<TK, TV>>
    where TK : notnull
{
    private const int MaxCapacity = 60;

    private readonly TK[] keys;
    private readonly TV[] values;
    private readonly Dictionary<TK, int> indexer;
    private readonly int frameCapacity;

    // Which slots a present key holds; a freed slot keeps its old contents until a new key takes it.
    private readonly bool[] taken;
    private int count;

    public SafeDictionary(int frameCapacity)
    {
        if (frameCapacity > MaxCapacity)
        {
            throw new ArgumentException("Frame capacity must be less than 60");
        }

        this.frameCapacity = frameCapacity;
        keys = new TK[frameCapacity];
        values = new TV[frameCapacity];
        taken = new bool[frameCapacity];
        indexer = new Dictionary<TK, int>(frameCapacity);
    }

    public int Count => count;

    public TV this[TK key]
    {
        get => values[indexer[key]];
        set
        {
            if (indexer.TryGetValue(key, out int slot))
            {
                values[slot] = value;
                return;
            }

            if (count == frameCapacity)
            {
                throw new InvalidOperationException("Dictionary is full");
            }

            slot = Array.IndexOf(taken, false);
            (keys[slot], values[slot], taken[slot]) = (key, value, true);
            indexer[key] = slot;
            count++;
        }
    }

    public bool ContainsKey(TK key) => indexer.ContainsKey(key);

    public bool TryGetValue(TK key, [MaybeNullWhen(false)] out TV value)
    {
        bool present = indexer.TryGetValue(key, out int slot);
        value = present ? values[slot] : default;
        return present;
    }

    public void RemoveKey(TK key)
    {
        if (indexer.Remove(key, out int slot))
        {
            taken[slot] = false;
            count--;
        }
    }

    public void Clear()
    {
        count = 0;
        indexer.Clear();
        Array.Clear(taken);
    }

    /// <summary>Visits the slots in order and yields those that a present key holds, reading the live state at each step.</summary>
    public IEnumerator<KeyValuePair<TK, TV>> GetEnumerator()
    {
        for (int slot = 0; slot < frameCapacity; slot++)
        {
            if (taken[slot])
            {
                yield return KeyValuePair.Create(keys[slot], values[slot]);
            }
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
