/*
 * Picks the background whose id matches the request and starts instantiating it by its asset GUID.
 */
namespace Tamblor.Client.Shell;

/// <summary>The backgrounds that the loading screen can show, by id.</summary>
public sealed class LoadingScreenLoader
{
    public ResourceReference[] resourceReferences;
    public ResourceReference fallbackResource;

    public LoadingScreenLoader(ResourceReference fallbackResource, params ResourceReference[] resourceReferences)
    {
        this.resourceReferences = resourceReferences;
        this.fallbackResource = fallbackResource;
    }

    public Task<AddressablesInstanceToken> GetLoadingScreenToken(string backgroundId)
    {
        // FindIndex gives -1 when no id matches, which selects the fallback; of two entries with
        // the same id the first wins.
        int found = Array.FindIndex(resourceReferences, entry => entry.id == backgroundId);
        return AddressablesUtility.InstantiateAsync((found < 0 ? fallbackResource : resourceReferences[found]).assetReference.AssetGUID);
    }
}
