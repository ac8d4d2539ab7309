namespace Tamblor.Client.Foundation;

/// <summary>A managed pool of copies of the template with the given id.</summary>
public sealed class AddressablesPrefabPool<T>(string id, Action<T> onActivateItem, Action<T> onDeactivateItem)
    : ManagedObjectPool<T>(onActivateItem, onDeactivateItem) where T : Behaviour
{
    private readonly string id = id;

    protected override T CreateItem() => AssetDB.Instantiate<T>(id);

    protected override void DestroyItem(T item)
    {
        if (item.IsAlive())
        {
            item.SceneObject.Destroy();
        }
    }
}
