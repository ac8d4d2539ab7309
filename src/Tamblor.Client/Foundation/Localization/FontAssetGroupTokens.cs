namespace Tamblor.Client.Foundation;

/// <summary>The leases on the loaded fonts of one group. A lease that is dropped undisposed is released when it is collected.</summary>
public sealed class FontAssetGroupTokens : IDisposable
{
    private readonly List<AddressablesToken<FontAsset>> tokens = [];
    private bool disposed;

    /// <summary>Loads the fonts one after the other, each only once the one before it has come.</summary>
    public async Task<FontAssetGroup> LoadAsync(FontAssetGroupReference reference)
    {
        var normal = await Lease(reference.normal);
        var outline = await Lease(reference.outline);
        var underlay = await Lease(reference.underlay);
        var shadow = await Lease(reference.shadow);
        return new FontAssetGroup(normal, outline, underlay, shadow);
    }

    public void Dispose()
    {
        if (!disposed)
        {
            disposed = true;
            tokens.ForEach(token => token.Dispose());
        }
    }

    private async Task<FontAsset> Lease(AssetReferenceFontAsset reference)
    {
        var token = await AddressablesUtility.GetAssetAsync<FontAsset>(reference.AssetGUID);
        tokens.Add(token);
        return token.item ?? throw new InvalidOperationException($"The font {reference.AssetGUID} could not be loaded.");
    }
}
