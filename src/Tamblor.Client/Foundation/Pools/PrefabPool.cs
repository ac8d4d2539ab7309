using Tamblor.Client.Match;

namespace Tamblor.Client.Foundation;

/// <summary>A managed pool of one visual effect, which holds the lease on its template.</summary>
public sealed class PrefabPool(string id, string guid, Action<VfxNode> onGet, Action<VfxNode> onRelease)
    : ManagedObjectPool<VfxNode>(onGet, onRelease), IDisposable
{
    private string guid = guid;
    private bool selfInit;
    private AddressablesToken<Template>? token;

    public string ID { get; } = id;

    /// <summary>Leases the template on the first call, and adds that many idle copies on every call.</summary>
    public async Task Init(int initialCount)
    {
        if (!selfInit)
        {
            token = await AddressablesUtility.GetAssetAsync<Template>(guid);
            selfInit = true;
        }

        if (initialCount > 0)
        {
            Expand(initialCount);
        }
    }

    /// <summary>Has an effect only before <see cref="Init"/>.</summary>
    public void OverrideAssetGUID(string referenceAssetGuid) => guid = referenceAssetGuid;

    public override void Return(VfxNode item)
    {
        item.Transform.SetParent(null, keepWorldPlacement: true);
        base.Return(item);
    }

    public void Dispose()
    {
        Clear();
        token?.Dispose();
        token = null;
    }

    protected override VfxNode CreateItem()
    {
        var template = token?.item ?? throw new InvalidOperationException($"The effect pool {ID} has no template.");
        return template.Instantiate(null, copy => copy.SetActive(false)).GetOrAdd<VfxNode>();
    }

    protected override void DestroyItem(VfxNode item)
    {
        if (item.IsAlive())
        {
            item.CancelTweens();
            item.SceneObject.DestroyNow();
        }
    }
}
