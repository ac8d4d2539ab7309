namespace Tamblor.Client.Foundation;

/// <summary>Keeps one tracker for each asset that is being loaded or is leased.</summary>
public sealed class AddressablesManager : Behaviour
{
    private static readonly PerHost<AddressablesManager> HostInstance =
        new(() => new SceneObject(nameof(AddressablesManager)) { SurvivesSceneLoad = true }.Add<AddressablesManager>());

    /// <summary>The tracker of each guid, compared as written.</summary>
    public readonly Dictionary<string, IAddressablesTracker> trackers = new(StringComparer.Ordinal);

    public static AddressablesManager Instance => HostInstance.Value;

    private static Dictionary<string, IAddressablesTracker> Trackers => Instance.trackers;

    /// <summary>Makes the manager's object; called once at start-up, before the first scene loads.</summary>
    public static void Init() => _ = HostInstance.Value;

    /// <summary>Ends a session's loads and leases: waiting requests are dropped, and leases still held release into nothing.</summary>
    public static void Clear()
    {
        GameLog.Warning($"CLEARING TRACKERS COUNT {Trackers.Count}");
        if (Trackers.Count == 0)
        {
            return;
        }

        foreach (var tracker in Trackers.Values.ToArray())
        {
            tracker.Dispose();
        }

        Trackers.Clear();
    }

    /// <summary>
    /// Calls back with the tracker once its load is done; at once when it is done already. A guid whose load was started for another
    /// type of asset fails the request. No lease is counted.
    /// </summary>
    public static void LoadAsset<T>(string guid, Action<AddressablesTracker<T>> callback) where T : class
    {
        if (callback is null)
        {
            // The message stands alone, without the parameter's name.
            throw new ArgumentNullException(null, "Null callback on AddressablesUtility.LoadAsset<T>");
        }

        Find<T>(guid).AddCallback(callback);
    }

    public static Task<AddressablesTracker<T>> LoadAssetAsync<T>(string guid) where T : class
    {
        var load = new TaskCompletionSource<AddressablesTracker<T>>();
        Find<T>(guid).AddCallback(load.SetResult);
        return load.Task;
    }

    /// <summary>Gives back one lease of the guid; the last one lets the asset go.</summary>
    public static void RemoveToken(string guid) =>
        OrvekContext.Dispatch(() =>
        {
            if (Trackers.GetValueOrDefault(guid) is { } tracker)
            {
                Decrement(tracker);
            }
        });

    internal static int TokenCount(string guid) => Trackers.GetValueOrDefault(guid)?.TokenCount ?? 0;

    /// <summary>Gives back a lease of the tracker that issued it, if that tracker is still the guid's.</summary>
    internal static void RemoveToken(IAddressablesTracker issuer) =>
        OrvekContext.Dispatch(() =>
        {
            // A lease from before a Clear must not count against the next session's tracker of the same guid.
            if (Trackers.GetValueOrDefault(issuer.Guid) == issuer)
            {
                Decrement(issuer);
            }
        });

    private static AddressablesTracker<T> Find<T>(string guid) where T : class
    {
        if (!Trackers.TryGetValue(guid, out var tracker))
        {
            Trackers[guid] = tracker = new AddressablesTracker<T>(guid);
        }

        return (AddressablesTracker<T>)tracker;
    }

    private static void Decrement(IAddressablesTracker tracker)
    {
        tracker.DecrementTokens();
        if (tracker.TokenCount > 0)
        {
            return;
        }

        Trackers.Remove(tracker.Guid);
        tracker.Dispose();
    }
}
