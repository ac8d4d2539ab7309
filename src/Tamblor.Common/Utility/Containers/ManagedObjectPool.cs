/*
 * Adds a life cycle to the plain pool: CreateItem makes an item, the two hooks switch it on and
 * off, and DestroyItem ends it. Get takes an idle item and makes one more if there is none. Expand
 * and Return deactivate an item before it goes idle, whereas a direct call to the inherited Add
 * does not.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Common.Utility.Pooling;

/// <summary>A pool that also makes its items, switches them on and off as they leave and return, and destroys them.</summary>
public abstract class ManagedObjectPool<T>(Action<T> onActivateItem, Action<T> onDeactivateItem) : ObjectPool<T>
{
    private readonly Action<T> onActivateItem = Required(onActivateItem);
    private readonly Action<T> onDeactivateItem = Required(onDeactivateItem);

    public void Expand(int size)
    {
        for (int i = 0; i < size; i++)
        {
            T item = CreateItem();
            onDeactivateItem(item);
            Add(item);
        }
    }

    public override bool TryGet([MaybeNullWhen(false)] out T item)
    {
        if (!base.TryGet(out item))
        {
            return false;
        }

        onActivateItem(item);
        return true;
    }

    public T Get(bool forceExpand = true)
    {
        if (TryGet(out T? item))
        {
            return item;
        }

        if (!forceExpand)
        {
            throw new InvalidOperationException("Failed to get item from object pool!");
        }

        Expand(1);
        // The retry may not expand again, so it throws rather than recursing without end if Expand
        // added nothing, as when CreateItem returns an item equal to one already owned.
        return Get(forceExpand: false);
    }

    public override void Return(T item)
    {
        onDeactivateItem(item);
        base.Return(item);
    }

    /// <summary>Destroys every item, including those still handed out.</summary>
    public override void Clear()
    {
        foreach (T item in GetItems())
        {
            // Idle items were already deactivated on their way in, so the hook must bear a second
            // call.
            onDeactivateItem(item);
            DestroyItem(item);
        }

        base.Clear();
    }

    protected abstract T CreateItem();

    protected abstract void DestroyItem(T item);

    private static Action<T> Required(Action<T>? hook) =>
        hook ?? throw new ArgumentException($"You need to pass a valid Action<{typeof(T).FullName}> activator/de-activator");
}
