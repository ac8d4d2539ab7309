namespace Tamblor.Client.Foundation;

/// <summary>The root of a pooled effect.</summary>
public interface IPooledEffect
{
    void CancelTweens();
}

/// <summary>A managed pool of one visual effect, which holds the lease on its template.</summary>
public sealed class PrefabPool<T>(string id, string guid, Action<T> onGet, Action<T> onRelease)
    : ManagedObjectPool<T>(onGet, onRelease), IDisposable where T : Behaviour, IPooledEffect, new()
{
    private AddressablesToken<Template>? token;

    public string ID { get; } = id;

    /// <summary>Leases the template on the first call, and adds that many idle copies on every call.</summary>
    public async Task Init(int initialCount)
    {
        token ??= await AddressablesUtility.GetAssetAsync<Template>(guid);
        Expand(initialCount);
    }

    /// <summary>Has an effect only before <see cref="Init"/>.</summary>
    public void OverrideAssetGUID(string referenceAssetGuid) => guid = referenceAssetGuid;

    public override void Return(T item)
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

    protected override T CreateItem()
    {
        var template = token?.item ?? throw new InvalidOperationException($"The effect pool {ID} has no template.");
        return template.Instantiate(null, copy => copy.SetActive(false)).GetOrAdd<T>();
    }

    protected override void DestroyItem(T item)
    {
        if (item.IsAlive())
        {
            item.CancelTweens();
            item.SceneObject.DestroyNow();
        }
    }
}
