namespace Tamblor.Client.Foundation;

/// <summary>Keeps one tracker for each asset that is being loaded or is leased.</summary>
public static class AddressablesManager
{
    private static readonly PerHost<Dictionary<string, AddressablesTracker>> HostTrackers = new(() => []);

    private static Dictionary<string, AddressablesTracker> Trackers => HostTrackers.Value;

    /// <summary>Ends a session's loads and leases: waiting requests are dropped, and leases still held release into nothing.</summary>
    public static void Clear()
    {
        GameLog.Warning($"CLEARING TRACKERS COUNT {Trackers.Count}");
        foreach (var tracker in Trackers.Values)
        {
            tracker.Dispose();
        }

        Trackers.Clear();
    }

    internal static int TokenCount(string guid) => Trackers.GetValueOrDefault(guid)?.TokenCount ?? 0;

    /// <summary>Calls back with one lease counted for the caller; at once when the asset is loaded already.</summary>
    internal static void LoadAsset(string guid, Action<AddressablesTracker> callback)
    {
        if (!Trackers.TryGetValue(guid, out var tracker))
        {
            Trackers[guid] = tracker = new AddressablesTracker(guid);
        }

        tracker.AddCallback(callback);
    }

    internal static void RemoveToken(AddressablesTracker issuer)
    {
        // A lease from before a Clear must not count against the next session's tracker of the same guid.
        if (Trackers.GetValueOrDefault(issuer.Guid) == issuer && issuer.DecrementTokens() == 0)
        {
            Trackers.Remove(issuer.Guid);
        }
    }
}

/// <summary>The one load of an asset and the count of its leases, those still waiting for it included.</summary>
internal sealed class AddressablesTracker : IDisposable
{
    private readonly AssetHandle<object> handle;
    private Action<AddressablesTracker>? onComplete;

    public AddressablesTracker(string guid)
    {
        handle = AssetCatalog.LoadAsync<object>(guid);
        handle.Completed += _ =>
        {
            var waiting = onComplete;
            onComplete = null;
            waiting.InvokeEach(this);
        };
    }

    public string Guid => handle.Key;

    public object? Asset => handle.Asset;

    public int TokenCount { get; private set; }

    public void AddCallback(Action<AddressablesTracker> callback)
    {
        TokenCount++;
        if (handle.IsDone)
        {
            callback(this);
        }
        else
        {
            onComplete += callback;
        }
    }

    public int DecrementTokens() => --TokenCount;

    public void Dispose()
    {
        onComplete = null;
        if (TokenCount > 0)
        {
            GameLog.Warning($"{Guid} Disposing of a tracker with undisposed tokens : {TokenCount}");
        }
    }
}
