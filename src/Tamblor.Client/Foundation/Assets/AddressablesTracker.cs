namespace Tamblor.Client.Foundation;

/// <summary>The count of leases on one loaded asset, whatever its type.</summary>
public interface IAddressablesTracker : IDisposable
{
    int TokenCount { get; }

    void IncrementTokens();

    void DecrementTokens();

    string Guid { get; }
}

/// <summary>The one load of an asset and the count of the leases handed out on it.</summary>
public sealed class AddressablesTracker<T> : IAddressablesTracker where T : class
{
    private readonly string guid;
    private readonly AssetHandle<object> handle;
    private Action<AddressablesTracker<T>>? onComplete;
    private bool disposed;

    internal AddressablesTracker(string guid)
    {
        this.guid = guid;
        handle = AssetCatalog.LoadAsync<object>(guid);
        handle.Completed += _ => OnCompleted();
    }

    public int TokenCount { get; private set; }

    public string Guid => guid;

    /// <summary>What the load produced: null while it runs and after it failed.</summary>
    public object? Asset => handle.Asset;

    public void IncrementTokens() => TokenCount++;

    public void DecrementTokens() => TokenCount--;

    /// <summary>Drops the requests still waiting and gives the asset back to the catalog.</summary>
    public void Dispose()
    {
        if (Volatile.Read(ref disposed))
        {
            return;
        }

        Interlocked.Exchange(ref onComplete, null);
        Volatile.Write(ref disposed, true);
        if (TokenCount > 0)
        {
            GameLog.Warning($"{Guid} Disposing of a tracker with undisposed tokens : {TokenCount}");
        }

        if (handle.IsValid && handle.Asset is not null)
        {
            OrvekContext.Dispatch(() => AssetCatalog.Release(handle));
        }
    }

    /// <summary>Calls back at once when the load is done, and otherwise when it completes.</summary>
    internal void AddCallback(Action<AddressablesTracker<T>> callback)
    {
        if (handle.IsDone)
        {
            callback(this);
        }
        else
        {
            onComplete += callback;
        }
    }

    private void OnCompleted()
    {
        if (Volatile.Read(ref disposed))
        {
            return;
        }

        var waiting = Interlocked.Exchange(ref onComplete, null);
        waiting.InvokeEach(this);
    }
}
