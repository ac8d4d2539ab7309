namespace Tamblor.Client.Foundation;

/// <summary>A pool of copies of the template with the id <paramref name="name"/>, such as the rows of a list.</summary>
public sealed class PoolPrefabManager<T>(string name) where T : Behaviour
{
    private readonly ObjectPool<T> objectPool = new();
    private readonly string name = name;

    public T Get() => Get(name);

    /// <summary>Any idle item, activated; a copy of the template <paramref name="id"/> when there is none.</summary>
    public T Get(string id)
    {
        if (!objectPool.TryGet(out var item))
        {
            Expand(id);
            if (!objectPool.TryGet(out item))
            {
                throw new InvalidOperationException("Failed to get item from Factory ObjectPool!");
            }
        }

        item.SceneObject.SetActive(true);
        return item;
    }

    public void Expand(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Expand(name).SceneObject.SetActive(false);
        }
    }

    public void ReturnItem(T obj)
    {
        obj.SceneObject.SetActive(false);
        objectPool.Return(obj);
    }

    public void DestroyAll()
    {
        foreach (var item in objectPool.GetItems().Where(item => item.IsAlive()))
        {
            item.SceneObject.DestroyNow();
        }

        objectPool.Clear();
    }

    internal T Expand(string id)
    {
        if (!AssetDB.TryInstantiateAsset<T>(id, out var item))
        {
            throw new KeyNotFoundException($"Unable to find asset {id} - Is AssetDB Initialized?");
        }

        objectPool.Add(item!);
        return item!;
    }
}
