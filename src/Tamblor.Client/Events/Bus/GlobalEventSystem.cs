/*
 * Keeps one record for each event name, holding its handlers, a mark that it was invoked, and the
 * value kept from that. Pub and the Sub methods reach the record through CheckValidity, which
 * creates it when absent. Plain subscriptions wait for the next publication, while the persistent
 * ones first look at the mark and call the handler at once if it is set. ConsumePersistentValue
 * passes the end of that kept publication to the record.
 */
namespace Tamblor.Client.Events;

/// <summary>The store behind <see cref="GlobalEvents"/>: one handler list for each event name. Names ignore case.</summary>
public class GlobalEventSystem
{
    /// <summary>
    /// Typed and untyped handlers of one name share a record, so a name should be used with one
    /// kind of value.
    /// </summary>
    private readonly Dictionary<string, MethodDelegateListWrapper> subs = new(StringComparer.OrdinalIgnoreCase);

    public delegate void BaseDelegate();

    public delegate void GenericDelegate<T>(T value);

    /// <summary>
    /// Creates the record even when nobody listens, which lets a later persistent subscription find
    /// that the event came.
    /// </summary>
    public void Pub(string eventKey) => CheckValidity(eventKey).Invoke();

    public void Pub<T>(string eventKey, T value) => CheckValidity(eventKey).Invoke(value);

    public void Sub(string eventKey, BaseDelegate method) =>
        CheckValidity(eventKey).Add(new MethodDelegateWrapper(method, fireOnce: false), fireOnce: false);

    public void Sub<T>(string eventKey, GenericDelegate<T> method) =>
        CheckValidity(eventKey).Add(new GenericMethodDelegateWrapper<T>(method, fOnce: false), fireOnce: false);

    /// <summary>
    /// Does not look at the mark, so an earlier publication is not replayed; SubPersistentOnce is
    /// the form that does so.
    /// </summary>
    public void SubOnce(string eventKey, BaseDelegate method) =>
        CheckValidity(eventKey).Add(new MethodDelegateWrapper(method, fireOnce: true), fireOnce: true);

    public void SubOnce<T>(string eventKey, GenericDelegate<T> method) =>
        CheckValidity(eventKey).Add(new GenericMethodDelegateWrapper<T>(method, fOnce: true), fireOnce: true);

    public void SubPersistent(string eventKey, BaseDelegate method)
    {
        // The handler is stored before the replay and stays for later publications, so it may be
        // called both now and again.
        Sub(eventKey, method);
        if (CheckValidity(eventKey).WasInvoked)
        {
            method();
        }
    }

    public void SubPersistent<T>(string eventKey, GenericDelegate<T> method)
    {
        Sub(eventKey, method);
        if (CheckValidity(eventKey) is { WasInvoked: true } list)
        {
            method(KeptValue<T>(list, eventKey));
        }
    }

    // The single-shot wrapper waits among the regular handlers, and so is called in its turn with them.
    public void SubPersistentOnce(string eventKey, BaseDelegate method)
    {
        MethodDelegateListWrapper list = CheckValidity(eventKey);
        if (list.WasInvoked)
        {
            method();
        }
        else
        {
            list.Add(new MethodDelegateWrapper(method, fireOnce: true), fireOnce: false);
        }
    }

    public void SubPersistentOnce<T>(string eventKey, GenericDelegate<T> method)
    {
        MethodDelegateListWrapper list = CheckValidity(eventKey);
        // When the mark is set, the handler is called now and never stored. If the kept value has
        // the wrong type, KeptValue throws before the handler runs.
        if (list.WasInvoked)
        {
            method(KeptValue<T>(list, eventKey));
        }
        else
        {
            list.Add(new GenericMethodDelegateWrapper<T>(method, fOnce: true), fireOnce: false);
        }
    }

    public void UnSub(string eventKey, BaseDelegate method) => Remove(eventKey, method);

    public void UnSub<T>(string eventKey, GenericDelegate<T> method) => Remove(eventKey, method);

    public void UnSubAllFrom(object target)
    {
        foreach (MethodDelegateListWrapper list in subs.Values)
        {
            list.Remove(target);
        }
    }

    public void UnSubMatching(string match) => RemoveMatching(subs, match);

    /// <summary>
    /// Reads the table directly, so asking about an unknown name gives false and leaves no record
    /// behind.
    /// </summary>
    internal bool IsHeard(string eventKey) => subs.GetValueOrDefault(eventKey)?.Count() > 0;

    internal int CountSubscriptions() => subs.Values.Sum(list => list.Count());

    /// <summary>The names that it keeps, heard or not, for finding what a leak left behind.</summary>
    internal IEnumerable<string> Names => subs.Keys;

    /// <summary>The handlers of each event that has any, for finding what a leak left behind.</summary>
    internal Dictionary<string, int> CountSubscriptionsByEvent() =>
        subs.Where(entry => entry.Value.Count() > 0).ToDictionary(entry => entry.Key, entry => entry.Value.Count());

    public void ConsumePersistentValue(string eventKey) => CheckValidity(eventKey).ConsumePersistentValue();

    /// <summary>As the untyped form: the mark is one for the name, whatever type its value has.</summary>
    public void ConsumePersistentValue<T>(string eventKey) => ConsumePersistentValue(eventKey);

    internal static void RemoveMatching<T>(Dictionary<string, T> byName, string match)
    {
        // On modern .NET, removing from a Dictionary does not invalidate its running enumeration,
        // so the keys need no copy. Adding an entry inside this loop would break it.
        foreach (string name in byName.Keys)
        {
            // This match is case-sensitive although lookups are not: "lobby" leaves a name stored
            // as "LobbyOpen" in place. The whole record goes, its mark and kept value along with
            // its handlers.
            if (name.Contains(match, StringComparison.Ordinal))
            {
                byName.Remove(name);
            }
        }
    }

    /// <summary>
    /// A kept value passes if it is a T or derives from it. A kept null passes where T can be null,
    /// so string gets null but int throws InvalidOperationException; a kept string asked for as int
    /// throws InvalidCastException.
    /// </summary>
    private static T KeptValue<T>(MethodDelegateListWrapper list, string eventKey) => list.Value switch
    {
        T value => value,
        null when default(T) is null => default!,
        null => throw new InvalidOperationException($"Event {eventKey} was published without a value of type {typeof(T)}"),
        var other => throw new InvalidCastException($"Event {eventKey} carries a {other.GetType()}, not a {typeof(T)}"),
    };

    private void Remove(string eventKey, Delegate method)
    {
        // Looks the name up without creating it, so unsubscribing from a name that has no record
        // is logged and changes nothing.
        if (subs.TryGetValue(eventKey, out MethodDelegateListWrapper? list))
        {
            list.Remove(method);
        }
        else
        {
            GameLog.Error($"No such event {eventKey}");
        }
    }

    // Every subscription and publication starts here, so that the name has its record.
    private MethodDelegateListWrapper CheckValidity(string eventKey)
    {
        if (!subs.TryGetValue(eventKey, out MethodDelegateListWrapper? list))
        {
            // The record keeps the spelling of the call that created it, and later calls in other
            // casing find the same one.
            subs[eventKey] = list = new MethodDelegateListWrapper(eventKey);
        }

        return list;
    }
}
