namespace Tamblor.Client.Foundation;

/// <summary>Hands a callback to the main thread: at once when called there, else in the next frame.</summary>
public static class OrvekContext
{
    public static void Dispatch(Action? callback)
    {
        if (callback is null)
        {
            return;
        }

        if (MainThread.IsCurrent)
        {
            callback();
        }
        else
        {
            MainThread.Post(callback);
        }
    }

    public static void Dispatch<T>(Action<T>? callback, T state) => Dispatch(() => callback?.Invoke(state));
}
