namespace Tamblor.Client.Shell;

/// <summary>Holds the databases that only the lobby needs.</summary>
public sealed class LobbyResourcesModule : Module
{
    /// <summary>The lease of the lobby's databases; empty until they have loaded.</summary>
    public AddressablesToken<LobbyAssetDatabase>? token;

    private static AssetReferenceLobbyAssetDatabase Reference => new(AssetDB.GetAssetReferenceGuid(LobbyAssetDatabase.Key));

    internal override string? FirstAssetGuid => Reference.AssetGUID;

    protected override async Task OnLoaded()
    {
        token = await AddressablesUtility.GetAssetAsync<LobbyAssetDatabase>(Reference.AssetGUID);
        token.item.gamemodeSelectorDatabase.Init();
        token.item.runeIconDatabase.Init();
    }

    protected override Task OnUnloaded()
    {
        token?.Dispose();
        return Task.CompletedTask;
    }
}
