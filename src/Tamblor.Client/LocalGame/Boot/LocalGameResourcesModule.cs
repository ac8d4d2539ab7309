namespace Tamblor.Client.LocalGame;

/// <summary>Holds the databases that a level is built from.</summary>
public sealed class LocalGameResourcesModule : Module
{
    private AddressablesToken<GameAssetDatabase>? tracker;

    protected override async Task OnLoaded()
    {
        tracker = await AddressablesUtility.GetAssetAsync<GameAssetDatabase>(AssetDB.GetAssetReferenceGuid(GameAssetDatabase.Key));
        tracker.item.mapDatabase.Init();
        tracker.item.objectsDatabase.Init();
        tracker.item.abilityIconDatabase.Init();
        GlobalEvents.Fire(GameplayResourcesModule.LOADED);
    }

    protected override Task OnUnloaded()
    {
        tracker?.Dispose();
        return Task.CompletedTask;
    }
}
