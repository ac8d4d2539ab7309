namespace Tamblor.Client.Events;

/// <summary>One <see cref="SmartEvent{T}"/> for each key. Keys are compared with regard to case.</summary>
public sealed class SmartEventSet<T>
{
    private readonly Dictionary<string, SmartEvent<T>> events = [];

    public void Subscribe(string key, Action<T> callback)
    {
        if (!events.TryGetValue(key, out SmartEvent<T>? source))
        {
            events[key] = source = new SmartEvent<T>();
        }

        source.Subscribe(callback);
    }

    public void Unsubscribe(string key, Action<T> callback) => events.GetValueOrDefault(key)?.Unsubscribe(callback);

    public void Invoke(string key, T value) => events.GetValueOrDefault(key)?.Invoke(value);
}
