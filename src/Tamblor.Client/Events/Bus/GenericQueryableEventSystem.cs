/*
 * Answers queries by name through at most one publisher for each name in each of two tables, one
 * for plain queries and one for queries with a parameter. SetPublisher replaces the entry in its
 * table, and Query asks Usable for the delegate, then calls it. Both tables ignore case in names.
 */
namespace Tamblor.Client.Events;

/// <summary>
/// The publishers of one query name: one that gives a <typeparamref name="T"/>, and one that makes it from a <typeparamref name="V"/>.
/// The handler store that it has as an event system plays no part in queries.
/// </summary>
public class GenericQueryableEventSystem<T, V> : GlobalEventSystem
{
    private readonly Dictionary<string, GenericValueDelegate> _gsubs = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, GenericValueParameterizedDelegate> _gpsubs = new(StringComparer.OrdinalIgnoreCase);

    public delegate T GenericValueDelegate();

    public delegate T GenericValueParameterizedDelegate(V value);

    public void SetPublisher(string eventKey, GenericValueDelegate publisherMethod) => Replace(_gsubs, eventKey, publisherMethod);

    public void SetPublisher(string eventKey, GenericValueParameterizedDelegate publisherMethod) =>
        Replace(_gpsubs, eventKey, publisherMethod);

    /// <summary>
    /// Without a usable publisher the result is T's default, such as 0 for an int, which looks the
    /// same as a publisher that returned 0.
    /// </summary>
    public T? Query(string eventKey) => Usable(_gsubs, eventKey, typeof(T).FullName) is { } method ? method() : default;

    public T? Query(string eventKey, V parameter) =>
        Usable(_gpsubs, eventKey, $"(in {typeof(V).FullName} out {typeof(T).FullName})") is { } method ? method(parameter) : default;

    private static void Replace<TDelegate>(Dictionary<string, TDelegate> publishers, string eventKey, TDelegate method)
        where TDelegate : Delegate
    {
        // Only the method names are compared, so registering the same method of a new instance
        // replaces the old one without a warning.
        if (publishers.TryGetValue(eventKey, out TDelegate? old) && old.Method.Name != method.Method.Name)
        {
            GameLog.Warning($"You are overwriting publisher [{old.Method.Name}] for event [{eventKey}] with [{method.Method.Name}]");
        }

        publishers[eventKey] = method;
    }

    private static TDelegate? Usable<TDelegate>(Dictionary<string, TDelegate> publishers, string eventKey, string? value)
        where TDelegate : Delegate
    {
        if (!publishers.TryGetValue(eventKey, out TDelegate? method))
        {
            GameLog.Error($"Theres no publisher for event {eventKey}");
            return null;
        }

        // The check looks at the object that the delegate is bound to; a static method has none
        // and passes.
        if (method.Target is Behaviour { IsDestroyed: true } or SceneObject { IsDestroyed: true })
        {
            GameLog.Error(
                $"Publisher {method.Method} for value {value} event {eventKey} has been destroyed but you are still trying to query a value");
            // Dropping the entry means that the next query reports a missing publisher instead of
            // a destroyed one.
            publishers.Remove(eventKey);
            return null;
        }

        return method;
    }
}
