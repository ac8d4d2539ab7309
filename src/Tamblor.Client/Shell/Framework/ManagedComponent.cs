namespace Tamblor.Client.Shell;

/// <summary>A component that makes scene objects from templates, and destroys them when it unloads.</summary>
public abstract class ManagedComponent : BaseComponent
{
    private List<AddressablesInstanceToken> instanceTokens = [];

    /// <summary>Calls back with a copy of the template, usually in the next frame. A failure fails the load that waits for it.</summary>
    protected void CreateObject<T>(string assetId, Action<T>? onComplete = null) where T : class =>
        Create(AssetDB.GetAssetReferenceGuid(assetId), onComplete).CatchExceptions();

    protected override void OnUnloaded()
    {
        OnPreUnloaded();
        ReleaseObjects();
        OnPostUnloaded();
    }

    /// <summary>Runs while the objects still stand.</summary>
    protected virtual void OnPreUnloaded()
    {
    }

    protected virtual void OnPostUnloaded()
    {
    }

    private async Task Create<T>(string guid, Action<T>? onComplete) where T : class
    {
        var owner = instanceTokens;
        try
        {
            var token = await AddressablesUtility.InstantiateAsync(guid);
            if (owner != instanceTokens)
            {
                // The component was unloaded while the template was on its way.
                token.Dispose();
                return;
            }

            instanceTokens.Add(token);
            var created = token.Require<T>();
            onComplete?.Invoke(created);
        }
        catch (Exception error) when (!IsLoaded)
        {
            // A component that never loaded is never unloaded either.
            ReleaseObjects();
            FailLoad(error);
        }
    }

    private void ReleaseObjects()
    {
        instanceTokens.ForEach(token => token.Dispose());
        instanceTokens = [];
    }
}
