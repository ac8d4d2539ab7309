namespace Tamblor.Client.Shell;

/// <summary>Holds the databases that only the lobby needs.</summary>
public sealed class LobbyResourcesModule : Module
{
    private AddressablesToken<LobbyAssetDatabase>? token;

    protected override async Task OnLoaded()
    {
        token = await AddressablesUtility.GetAssetAsync<LobbyAssetDatabase>(AssetDB.GetAssetReferenceGuid(LobbyAssetDatabase.Key));
        token.item.gamemodeSelectorDatabase.Init();
        token.item.runeIconDatabase.Init();
    }

    protected override Task OnUnloaded()
    {
        token?.Dispose();
        return Task.CompletedTask;
    }
}
