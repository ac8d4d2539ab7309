namespace Tamblor.Client.Foundation;

/// <summary>A lease of any type, for holders that keep several kinds.</summary>
public interface IAddressablesToken : IDisposable;

/// <summary>A lease on a loaded asset. Whoever asked for it disposes it.</summary>
public class AddressablesToken<T> : IAddressablesToken where T : class
{
    /// <summary>The asset. Null only after a failed load, which has been logged.</summary>
    public readonly T item;

    private readonly AddressablesTracker tracker;
    private bool disposed;

    internal AddressablesToken(AddressablesTracker tracker, T? item)
    {
        this.tracker = tracker;
        this.item = item!;
    }

    // A lease that is dropped undisposed is released when it is collected, its copy with it.
    ~AddressablesToken() => MainThread.Post(Release);

    public string guid => tracker.Guid;

    public void Dispose()
    {
        if (!Interlocked.Exchange(ref disposed, true))
        {
            GC.SuppressFinalize(this);
            OrvekContext.Dispatch(Release);
        }
    }

    private protected virtual void Release() => AddressablesManager.RemoveToken(tracker);
}

/// <summary>A lease on a copy of a template. Disposing it destroys the copy.</summary>
public sealed class AddressablesInstanceToken : AddressablesToken<SceneObject>
{
    internal AddressablesInstanceToken(AddressablesTracker tracker, SceneObject copy) : base(tracker, copy)
    {
    }

    public SceneObject gameObject => item;

    /// <summary>The behaviour that the copy's root must carry.</summary>
    public T Require<T>() where T : class =>
        gameObject.Get<T>() ?? throw new InvalidOperationException($"Object does not contain component {typeof(T).Name}");

    private protected override void Release()
    {
        if (item.IsAlive())
        {
            item.DestroyNow();
        }

        base.Release();
    }
}
