namespace Tamblor.Client.Foundation;

/// <summary>Authored data whose static lookups answer once <see cref="Init"/> has run.</summary>
public abstract class ScriptableDatabase
{
    public abstract void Init();
}

/// <summary>Initialises a set of databases together, in the order they are listed.</summary>
public sealed class ScriptableDatabaseLoader
{
    public required ScriptableDatabase[] databases;

    public void Load()
    {
        foreach (var database in databases)
        {
            database.Init();
        }
    }
}

internal static class LookupExtensions
{
    /// <summary>Replaces a lookup's content with the entries; of two with the same key, the later holds.</summary>
    public static void Refill<TKey, TValue, T>(
        this Dictionary<TKey, TValue> lookup, IEnumerable<T> entries, Func<T, TKey> keyOf, Func<T, TValue> valueOf) where TKey : notnull
    {
        lookup.Clear();
        lookup.Merge(entries, keyOf, valueOf);
    }

    /// <summary>Adds the entries to a lookup and keeps what it held; of two with the same key, the later holds.</summary>
    public static void Merge<TKey, TValue, T>(
        this Dictionary<TKey, TValue> lookup, IEnumerable<T> entries, Func<T, TKey> keyOf, Func<T, TValue> valueOf) where TKey : notnull
    {
        foreach (var entry in entries)
        {
            lookup[keyOf(entry)] = valueOf(entry);
        }
    }

    public static void Merge<TKey, T>(this Dictionary<TKey, T> lookup, IEnumerable<T> entries, Func<T, TKey> keyOf) where TKey : notnull =>
        lookup.Merge(entries, keyOf, entry => entry);

    public static void Refill<TKey, T>(this Dictionary<TKey, T> lookup, IEnumerable<T> entries, Func<T, TKey> keyOf) where TKey : notnull =>
        lookup.Refill(entries, keyOf, entry => entry);

    /// <summary>Adds the entries over what the lookup holds; of two with the same key, the later holds.</summary>
    public static void Fill<TKey, T>(this Dictionary<TKey, T> lookup, IEnumerable<T> entries, Func<T, TKey> keyOf) where TKey : notnull
    {
        foreach (var entry in entries)
        {
            lookup[keyOf(entry)] = entry;
        }
    }
}
