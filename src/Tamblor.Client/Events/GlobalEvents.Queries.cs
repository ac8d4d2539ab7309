namespace Tamblor.Client.Events;

// Pulled values. Query names are apart from event names, and are compared with regard to case.
public static partial class GlobalEvents
{
    private static readonly Dictionary<string, GlobalEventSystem> _gqes = [];

    /// <summary>Makes <paramref name="method"/> answer <see cref="QueryValue"/> until it is replaced or cleared.</summary>
    public static void RegisterPublisher<T>(string eventKey, GenericQueryableEventSystem<T, T>.GenericValueDelegate method) =>
        SystemToRegisterIn<T, T>(eventKey)?.SetPublisher(eventKey, method);

    /// <summary>Makes <paramref name="method"/> answer <see cref="QueryValueWithParameter"/>. The result type comes first.</summary>
    public static void RegisterPublisher<T, V>(string eventKey, GenericQueryableEventSystem<T, V>.GenericValueParameterizedDelegate method) =>
        SystemToRegisterIn<T, V>(eventKey)?.SetPublisher(eventKey, method);

    /// <summary>Asks the name's publisher of exactly this type. Without one, logs an error and gives the default.</summary>
    public static T? QueryValue<T>(string eventKey) => SystemToQuery<T, T>(eventKey) is { } system ? system.Query(eventKey) : default;

    public static T? QueryValueWithParameter<T, V>(string eventKey, V parameter) =>
        SystemToQuery<T, V>(eventKey) is { } system ? system.Query(eventKey, parameter) : default;

    public static void ClearPublisher(string eventKey)
    {
        if (!_gqes.Remove(eventKey))
        {
            GameLog.Error($"No such publisher {eventKey}");
        }
    }

    private static GenericQueryableEventSystem<T, V>? SystemToRegisterIn<T, V>(string eventKey)
    {
        if (!_gqes.TryGetValue(eventKey, out GlobalEventSystem? system))
        {
            _gqes[eventKey] = system = new GenericQueryableEventSystem<T, V>();
        }

        if (system is GenericQueryableEventSystem<T, V> typed)
        {
            return typed;
        }

        GameLog.Error($"Cannot register a publisher of {typeof(T)} for event {eventKey}, which has one of other types");
        return null;
    }

    private static GenericQueryableEventSystem<T, V>? SystemToQuery<T, V>(string eventKey)
    {
        if (_gqes.GetValueOrDefault(eventKey) is GenericQueryableEventSystem<T, V> system)
        {
            return system;
        }

        GameLog.Error($"No such publisher for event {eventKey}");
        return null;
    }
}
