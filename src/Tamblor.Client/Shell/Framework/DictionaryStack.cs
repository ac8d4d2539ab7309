namespace Tamblor.Client.Shell;

/// <summary>A stack whose entries have unique keys.</summary>
public sealed class DictionaryStack<K, V> where K : notnull
{
    private readonly Dictionary<K, V> dictionary = [];
    private readonly Stack<K> stack = new();

    public int Count => stack.Count;

    public bool ContainsKey(K key) => dictionary.ContainsKey(key);

    /// <summary>A key that is present keeps its value and its place.</summary>
    public void Push(K key, V value)
    {
        if (dictionary.TryAdd(key, value))
        {
            stack.Push(key);
        }
    }

    public V Pop()
    {
        dictionary.Remove(stack.Pop(), out var value);
        return value!;
    }
}
