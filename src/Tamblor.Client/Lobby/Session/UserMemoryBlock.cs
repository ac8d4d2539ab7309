using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tamblor.Client.Lobby;

/// <summary>Named values of any type that survive a trip through JSON. A loaded value is parsed when it is first read.</summary>
public sealed class UserMemoryBlock
{
    // Null on a new block until it is first written.
    [JsonProperty]
    private Dictionary<string, string>? jmemory;

    private readonly Dictionary<string, object?> memory = [];

    public T? GetProperty<T>(string name)
    {
        if (memory.TryGetValue(name, out var value))
        {
            return (T?)value;
        }

        if (jmemory is not null && jmemory.TryGetValue(name, out var json))
        {
            return (T?)(memory[name] = JsonConvert.DeserializeObject<T>(json));
        }

        GameLog.Warning($"Can't find j Property {name}");
        return default;
    }

    /// <summary>A property keeps the type of its first value.</summary>
    public void UpdateProperty<T>(string name, T value)
    {
        if (memory.GetValueOrDefault(name) is { } old && value is not null && old.GetType() != value.GetType())
        {
            throw new InvalidOperationException($"Attempted to overwrite value of {name} with a different type object");
        }

        memory[name] = value;
    }

    public void UpdatePropertyClass<T>(string name, T value) where T : class => UpdateProperty(name, value);

    [OnSerializing]
    public void OnSerializing(StreamingContext _)
    {
        // A loaded value that was never read keeps its old text.
        var written = jmemory is null ? [] : new Dictionary<string, string>(jmemory);
        foreach (var (name, value) in memory)
        {
            written[name] = JsonConvert.SerializeObject(value);
        }

        jmemory = written;
    }
}
