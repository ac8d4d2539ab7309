namespace Tamblor.Desktop.Drawing;

/// <summary>The device's copy of an engine object. Any thread may dispose of it; it is unloaded between frames.</summary>
internal abstract class DeviceResource(object source) : IDisposable
{
    private readonly WeakReference source = new(source);
    private volatile bool disposed;

    public bool IsDisposed => disposed;

    /// <summary>Whether the device's memory was freed, which happens only between frames.</summary>
    public bool IsUnloaded { get; private set; }

    public void Dispose() => disposed = true;

    /// <summary>Frees the device's memory if the copy was disposed of or its source collected, and says whether it did.</summary>
    public bool UnloadIfUnwanted()
    {
        if (!disposed && source.IsAlive)
        {
            return false;
        }

        Unload();
        IsUnloaded = true;
        return true;
    }

    protected abstract void Unload();
}
