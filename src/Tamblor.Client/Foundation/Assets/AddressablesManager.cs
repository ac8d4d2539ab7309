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

    /// <summary>
    /// Calls back with one lease counted for the caller; at once when the asset is loaded already. A guid whose load was started for
    /// another type of asset fails the request.
    /// </summary>
    internal static void LoadAsset(string guid, Type assetType, Action<AddressablesTracker> callback)
    {
        if (!Trackers.TryGetValue(guid, out var tracker))
        {
            Trackers[guid] = tracker = new AddressablesTracker(guid, assetType);
        }
        else if (tracker.AssetType != assetType)
        {
            throw new InvalidCastException($"The asset {guid} is loaded as {tracker.AssetType.Name}, not as {assetType.Name}.");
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
