namespace Tamblor.Client.Foundation;

/// <summary>Hands out leases on assets by guid. An asset that is leased already arrives at once, any other in the next frame.</summary>
public static class AddressablesUtility
{
    public static void GetAsset<T>(string guid, Action<AddressablesToken<T>> callback) where T : class =>
        LoadAsset<T>(guid, tracker => callback(Lease(tracker)));

    public static Task<AddressablesToken<T>> GetAssetAsync<T>(string guid) where T : class
    {
        var lease = new TaskCompletionSource<AddressablesToken<T>>();
        GetAsset<T>(guid, lease.SetResult);
        return lease.Task;
    }

    /// <summary>Loads all at once and calls back with the leases in order of arrival. With no guids it never calls back.</summary>
    public static void GetAssets<T>(string[] guids, Action<List<AddressablesToken<T>>> callback) where T : class =>
        GetAssets<T, int>(guids.Index().ToDictionary(), tokens => callback([.. tokens.Values]));

    public static void GetAssets<T, TKey>(IReadOnlyDictionary<TKey, string> guids, Action<Dictionary<TKey, AddressablesToken<T>>> callback)
        where T : class
        where TKey : notnull
    {
        var tokens = new Dictionary<TKey, AddressablesToken<T>>();
        foreach (var (key, guid) in guids)
        {
            GetAsset<T>(guid, token =>
            {
                tokens[key] = token;
                if (tokens.Count == guids.Count)
                {
                    callback(tokens);
                }
            });
        }
    }

    /// <summary>Loads one after the other, so each lease stands at its guid's index.</summary>
    public static async Task<AddressablesToken<T>[]> GetAssetsAsync<T>(string[] guids) where T : class
    {
        var tokens = new AddressablesToken<T>[guids.Length];
        for (var i = 0; i < guids.Length; i++)
        {
            tokens[i] = await GetAssetAsync<T>(guids[i]);
        }

        return tokens;
    }

    /// <summary>Calls back with a new copy of a template. If none can be made, that is logged and there is no call.</summary>
    public static void Instantiate(string guid, Action<AddressablesInstanceToken> callback) =>
        LoadAsset<Template>(guid, tracker => callback(Copy(tracker)));

    /// <summary>A new copy of a template; the task fails if none can be made.</summary>
    public static async Task<AddressablesInstanceToken> InstantiateAsync(string guid) => Copy(await LoadAssetAsync<Template>(guid));

    internal static void LoadAsset<T>(string guid, Action<AddressablesTracker<T>> callback) where T : class =>
        AddressablesManager.LoadAsset(guid, callback);

    internal static Task<AddressablesTracker<T>> LoadAssetAsync<T>(string guid) where T : class => AddressablesManager.LoadAssetAsync<T>(guid);

    // A lease counts from the moment that it is handed out, so a request still waiting holds nothing.
    private static AddressablesToken<T> Lease<T>(AddressablesTracker<T> tracker) where T : class
    {
        if (tracker.Asset is not (T or null))
        {
            GameLog.Error($"No asset of type {typeof(T)} found for id {tracker.Guid}");
        }

        var token = new AddressablesToken<T>(tracker, tracker.Asset as T);
        tracker.IncrementTokens();
        return token;
    }

    private static AddressablesInstanceToken Copy(AddressablesTracker<Template> tracker)
    {
        var template = tracker.Asset as Template ?? throw new KeyNotFoundException($"There is no template \"{tracker.Guid}\".");
        var token = new AddressablesInstanceToken(tracker, template.Instantiate());
        tracker.IncrementTokens();
        return token;
    }
}
