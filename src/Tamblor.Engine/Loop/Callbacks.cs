namespace Tamblor.Engine;

/// <summary>Calls into game code so that an exception is logged and costs only the handler that threw it.</summary>
public static class Callbacks
{
    public static void InvokeEach(this Action? handlers)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler();
            }
            catch (Exception error)
            {
                GameLog.Exception(error);
            }
        }
    }

    public static void InvokeEach<T>(this Action<T>? handlers, T value)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler(value);
            }
            catch (Exception error)
            {
                GameLog.Exception(error);
            }
        }
    }

    /// <summary>Lets a task run on unattended. Its failure is logged; its cancellation is not.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task.ConfigureAwait(false);
        }
        catch (Exception error)
        {
            if (error is not OperationCanceledException)
            {
                GameLog.Exception(error);
            }
        }
    }
}
