namespace Tamblor.Client.Events;

/// <summary>
/// The event bus: features publish, subscribe, await and query by name in place of holding each other. Main thread only.
/// Event names ignore case, and a subscription change takes effect at the name's next publication.
/// </summary>
public static partial class GlobalEvents
{
    private static readonly List<string> suspendedEvents = [];
    private static GlobalEventSystem _es = new();
    private static bool _suspend;

    /// <summary>Calls the name's handlers that take no value. A handler that throws is logged and the rest still run.</summary>
    public static void Fire(string eventKey)
    {
        if (!_suspend)
        {
            _es.Pub(eventKey);
        }
        else if (!suspendedEvents.Contains(eventKey))
        {
            suspendedEvents.Add(eventKey);
        }
    }

    /// <summary>Calls the handlers subscribed with exactly <typeparamref name="T"/>; base and derived types do not match.</summary>
    /// <exception cref="ArgumentException">The name has handlers, but none of this type.</exception>
    public static void Fire<T>(string eventKey, T value) => _es.Pub(eventKey, value);

    /// <summary>Whether anyone listens to the name, for tests that check what a screen left subscribed.</summary>
    internal static bool IsHeard(string eventKey) => _es.IsHeard(eventKey);

    /// <summary>The handlers of all names together. A number that grows with every match is a leak.</summary>
    internal static int CountSubscriptions() => _es.CountSubscriptions();

    /// <inheritdoc cref="GlobalEventSystem.Names"/>
    internal static IEnumerable<string> EventNames => _es.Names;

    /// <inheritdoc cref="GlobalEventSystem.CountSubscriptionsByEvent"/>
    internal static Dictionary<string, int> CountSubscriptionsByEvent() => _es.CountSubscriptionsByEvent();

    public static void Sub(string eventKey, GlobalEventSystem.BaseDelegate method) => _es.Sub(eventKey, method);

    public static void Sub<T>(string eventKey, GlobalEventSystem.GenericDelegate<T> method) => _es.Sub(eventKey, method);

    public static void SubOnce(string eventKey, GlobalEventSystem.BaseDelegate method) => _es.SubOnce(eventKey, method);

    public static void SubOnce<T>(string eventKey, GlobalEventSystem.GenericDelegate<T> method) => _es.SubOnce(eventKey, method);

    /// <summary>Subscribes, and also calls the handler at once when the name has already been published.</summary>
    public static void SubPersistent(string eventKey, GlobalEventSystem.BaseDelegate method) => _es.SubPersistent(eventKey, method);

    /// <summary>Subscribes, and also hands the handler the last value at once when the name has already been published.</summary>
    public static void SubPersistent<T>(string eventKey, GlobalEventSystem.GenericDelegate<T> method) =>
        _es.SubPersistent(eventKey, method);

    /// <summary>Calls the handler once: now when the name has already been published, else at its next publication.</summary>
    public static void SubPersistentOnce(string eventKey, GlobalEventSystem.BaseDelegate method) =>
        _es.SubPersistentOnce(eventKey, method);

    public static void SubPersistentOnce<T>(string eventKey, GlobalEventSystem.GenericDelegate<T> method) =>
        _es.SubPersistentOnce(eventKey, method);

    public static void Unsub(string eventKey, GlobalEventSystem.BaseDelegate method) => _es.UnSub(eventKey, method);

    public static void Unsub<T>(string eventKey, GlobalEventSystem.GenericDelegate<T> method) => _es.UnSub(eventKey, method);

    /// <summary>
    /// Removes every handler bound to <paramref name="target"/> itself. A lambda that captures locals beside it is bound to an
    /// object of the compiler's, and stays: an owner that unloads subscribes its own methods. Publishers stay registered.
    /// </summary>
    public static void UnSubAllFrom(object target) => _es.UnSubAllFrom(target);

    /// <summary>Forgets every event and publisher whose name contains <paramref name="match"/>, with regard to case.</summary>
    public static void UnSubMatching(string match)
    {
        GlobalEventSystem.RemoveMatching(_gqes, match);
        _es.UnSubMatching(match);
    }

    /// <summary>Makes the name count as unpublished, so that persistent subscribers and waits need its next publication.</summary>
    public static void ConsumePersistentValue(string eventKey) => _es.ConsumePersistentValue(eventKey);

    /// <inheritdoc cref="GlobalEventSystem.ConsumePersistentValue{T}"/>
    public static void ConsumePersistentValue<T>(string eventKey) => _es.ConsumePersistentValue<T>(eventKey);

    /// <summary>Collects publications without a value until <see cref="ResumeParameterlessEvents"/>. Does not nest.</summary>
    public static void SuspendParameterlessEvents() => _suspend = true;

    /// <summary>Publishes each collected name once, in the order in which they were first fired.</summary>
    public static void ResumeParameterlessEvents()
    {
        _suspend = false;
        string[] collected = [.. suspendedEvents];
        suspendedEvents.Clear();
        foreach (string eventKey in collected)
        {
            _es.Pub(eventKey);
        }
    }

    /// <summary>Drops every subscription, kept value and publisher. A suspension stays in force.</summary>
    public static void Clear()
    {
        _es = new GlobalEventSystem();
        _gqes.Clear();
    }

    /// <summary>Returns the bus to its state at the start of the process, for tests that share one.</summary>
    internal static void Reset()
    {
        Clear();
        _suspend = false;
        suspendedEvents.Clear();
    }
}
