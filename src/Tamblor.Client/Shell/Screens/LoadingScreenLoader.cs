namespace Tamblor.Client.Shell;

/// <summary>The backgrounds that the loading screen can show, by id.</summary>
public sealed class LoadingScreenLoader(ResourceReference fallbackResource, params ResourceReference[] resourceReferences)
{
    public Task<AddressablesInstanceToken> GetLoadingScreenToken(string backgroundId) => AddressablesUtility.InstantiateAsync(
        (Array.Find(resourceReferences, entry => entry.id == backgroundId) ?? fallbackResource).assetReference.AssetGUID);
}
