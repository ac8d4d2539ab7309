namespace Tamblor.Client.Foundation;

/// <summary>A lease of any type, for holders that keep several kinds.</summary>
public interface IAddressablesToken : IDisposable;

/// <summary>A lease on a loaded asset. Whoever asked for it disposes it.</summary>
public class AddressablesToken<T> : IAddressablesToken where T : class
{
    /// <summary>The asset. Null only after a failed load, which has been logged.</summary>
    public readonly T item;

    private readonly IAddressablesTracker tracker;
    private bool disposed;

    internal AddressablesToken(IAddressablesTracker tracker, T? item)
    {
        this.tracker = tracker;
        this.item = item!;
    }

    // A lease that is dropped undisposed is released when it is collected, its copy with it.
    ~AddressablesToken() => DisposeInternal();

    public string guid => tracker.Guid;

    public virtual void Dispose()
    {
        DisposeInternal();
        GC.SuppressFinalize(this);
    }

    protected virtual void DisposeInternal()
    {
        if (MarkDisposed())
        {
            AddressablesManager.RemoveToken(tracker);
        }
    }

    /// <summary>True for the one call that ends the lease; the finalizer's thread may race the owner's.</summary>
    private protected bool MarkDisposed() => !Interlocked.Exchange(ref disposed, true);

    private protected void GiveBack() => AddressablesManager.RemoveToken(tracker);
}

/// <summary>A lease on a copy of a template. Disposing it destroys the copy.</summary>
public sealed class AddressablesInstanceToken : AddressablesToken<SceneObject>
{
    internal AddressablesInstanceToken(IAddressablesTracker tracker, SceneObject copy) : base(tracker, copy)
    {
    }

    public SceneObject gameObject => item;

    /// <summary>The behaviour that the copy's root must carry.</summary>
    public T Require<T>() where T : class =>
        gameObject.Get<T>() ?? throw new InvalidOperationException($"Object does not contain component {typeof(T).Name}");

    protected override void DisposeInternal()
    {
        if (!MarkDisposed())
        {
            return;
        }

        OrvekContext.Dispatch(() =>
        {
            if (item.IsAlive())
            {
                item.DestroyNow();
            }

            GiveBack();
        });
    }
}
