namespace Tamblor.Client.Shell;

/// <summary>A module that holds one database from the catalogue for as long as it is loaded, and readies it first.</summary>
public abstract class DatabaseModule<T>(string key) : Module where T : class
{
    private AddressablesToken<T>? tracker;

    internal override string? FirstAssetGuid => AssetDB.GetAssetReferenceGuid(key);

    protected override async Task OnLoaded()
    {
        tracker = await AddressablesUtility.GetAssetAsync<T>(FirstAssetGuid!);
        Ready(tracker.item);
    }

    protected override Task OnUnloaded()
    {
        tracker?.Dispose();
        return Task.CompletedTask;
    }

    /// <summary>Runs once the database has arrived.</summary>
    protected abstract void Ready(T database);
}
