namespace Tamblor.Client.Foundation;

/// <summary>The one load of an asset and the count of its leases, those still waiting for it included.</summary>
internal sealed class AddressablesTracker : IDisposable
{
    private readonly AssetHandle<object> handle;
    private Action<AddressablesTracker>? onComplete;

    public AddressablesTracker(string guid, Type assetType)
    {
        AssetType = assetType;
        handle = AssetCatalog.LoadAsync<object>(guid);
        handle.Completed += _ =>
        {
            var waiting = onComplete;
            onComplete = null;
            waiting.InvokeEach(this);
        };
    }

    public string Guid => handle.Key;

    /// <summary>The type of asset that the load was started for; every lease of it is of that type.</summary>
    public Type AssetType { get; }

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
