namespace Tamblor.Engine;

/// <summary>A load in progress. One that fails is logged and completes with no asset. It is valid until it is released.</summary>
public sealed class AssetHandle<T> where T : class
{
    private readonly TaskCompletionSource<T?> completion = new();

    internal AssetHandle(string key) => Key = key;

    public event Action<AssetHandle<T>>? Completed;

    public string Key { get; }

    public bool IsDone { get; private set; }

    public T? Asset { get; private set; }

    public bool IsValid { get; private set; } = true;

    public Task<T?> Task => completion.Task;

    internal void Complete()
    {
        try
        {
            Asset = AssetCatalog.Hold<T>(Key);
        }
        catch (Exception error)
        {
            GameLog.Exception(error);
        }

        IsDone = true;
        Completed.InvokeEach(this);
        Completed = null;
        completion.SetResult(Asset);
    }

    /// <summary>Ends the handle; true when it held an asset, which the catalog then counts as given back.</summary>
    internal bool Invalidate()
    {
        bool held = IsValid && Asset is not null;
        IsValid = false;
        return held;
    }
}
