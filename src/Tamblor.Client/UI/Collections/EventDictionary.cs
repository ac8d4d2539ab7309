using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Client.UI;

public enum UpdateType
{
    Remove,
    Add,
    Update,
}

/// <summary>One change to a keyed store. A removal carries the value that the key had.</summary>
public sealed class EventData<TKey, TValue>(UpdateType type, TKey key, TValue value)
{
    public readonly UpdateType Type = type;
    public readonly TKey Key = key;
    public readonly TValue Value = value;
}

/// <summary>A dictionary that reports its changes. Only calls made through this type report; the base type's do not.</summary>
public sealed class EventDictionary<TKey, TValue> : Dictionary<TKey, TValue> where TKey : notnull
{
    public Action<IReadOnlyList<EventData<TKey, TValue>>>? onUpdated;

    private readonly List<EventData<TKey, TValue>> eventDataElements = [];

    public new TValue this[TKey key]
    {
        get => base[key];
        set
        {
            base[key] = value;
            onUpdated?.Invoke([new(UpdateType.Update, key, value)]);
        }
    }

    public new void Add(TKey key, TValue item)
    {
        base.Add(key, item);
        onUpdated?.Invoke([new(UpdateType.Add, key, item)]);
    }

    public bool TryGet(TKey key, [MaybeNullWhen(false)] out TValue item) => TryGetValue(key, out item);

    public new bool Remove(TKey key)
    {
        if (!Remove(key, out var value))
        {
            return false;
        }

        onUpdated?.Invoke([new(UpdateType.Remove, key, value)]);
        return true;
    }

    public new void Clear()
    {
        var removals = RecordAll(UpdateType.Remove);
        base.Clear();
        onUpdated?.Invoke(removals);
    }

    /// <summary>Every entry as an addition. The list is reused by the next call, and by <see cref="Clear"/>.</summary>
    public IReadOnlyList<EventData<TKey, TValue>> GetData() => RecordAll(UpdateType.Add);

    private List<EventData<TKey, TValue>> RecordAll(UpdateType type)
    {
        eventDataElements.Clear();
        foreach (var (key, value) in this)
        {
            eventDataElements.Add(new(type, key, value));
        }

        return eventDataElements;
    }
}
