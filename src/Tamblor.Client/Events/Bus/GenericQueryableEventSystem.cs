namespace Tamblor.Client.Events;

/// <summary>The publishers of one query name: one that gives a <typeparamref name="T"/>, and one that makes it from a parameter.</summary>
internal sealed class GenericQueryableEventSystem<T, V>(string eventKey)
{
    private Func<T>? publisher;
    private Func<V, T>? parameterizedPublisher;

    public void SetPublisher(Func<T> method) => Replace(ref publisher, method);

    public void SetPublisher(Func<V, T> method) => Replace(ref parameterizedPublisher, method);

    public T? Query() => Usable(ref publisher) is { } method ? method() : default;

    public T? Query(V parameter) => Usable(ref parameterizedPublisher) is { } method ? method(parameter) : default;

    private void Replace<TDelegate>(ref TDelegate? slot, TDelegate method)
        where TDelegate : Delegate
    {
        if (slot is not null && slot.Method.Name != method.Method.Name)
        {
            GameLog.Warning($"You are overwriting publisher [{slot.Method.Name}] for event [{eventKey}] with [{method.Method.Name}]");
        }

        slot = method;
    }

    private TDelegate? Usable<TDelegate>(ref TDelegate? slot)
        where TDelegate : Delegate
    {
        if (slot is null)
        {
            GameLog.Error($"Theres no publisher for event {eventKey}");
        }
        else if (slot.Target is Behaviour { IsDestroyed: true } or SceneObject { IsDestroyed: true })
        {
            string value = slot is Func<T> ? $"{typeof(T).FullName}" : $"(in {typeof(V).FullName} out {typeof(T).FullName})";
            GameLog.Error(
                $"Publisher {slot.Method} for value {value} event {eventKey} has been destroyed but you are still trying to query a value");
            slot = null;
        }

        return slot;
    }
}
