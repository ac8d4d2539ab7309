namespace Tamblor.Client.Foundation;

/// <summary>Hands a callback to the main thread: at once when called there, else in the next frame.</summary>
public static class OrvekContext
{
    // The main thread's scheduler. A host makes the thread that starts it the main one, so each host has its capture.
    private static readonly PerHost<SynchronizationContext> _synchronizationContext = new(() => MainThread.Context);

    /// <summary>Captures the main thread's scheduler; the first dispatch of a host does it when nothing has.</summary>
    public static void Init() => _ = _synchronizationContext.Value;

    public static void Dispatch(Action<object?>? callback, object? state)
    {
        if (callback is null)
        {
            return;
        }

        // The main thread is told by its id: a test runner may wrap the thread's own scheduler in one of its own.
        if (MainThread.IsCurrent)
        {
            callback(state);
        }
        else
        {
            _synchronizationContext.Value.Post(new SendOrPostCallback(callback), state);
        }
    }

    public static void Dispatch(Action? callback)
    {
        if (callback is not null)
        {
            Dispatch(_ => callback(), null);
        }
    }
}
