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
    /// <remarks>
    /// Not an "async void": that would announce an operation to the caller's synchronization context and end it from whatever
    /// thread the task finishes on, and a context that waits for its operations would then wait on work it never gets to run.
    /// The failure is logged on the thread that ends the task, in the game the main one.
    /// </remarks>
    public static void Forget(this Task task) => task.ContinueWith(
        static ended =>
        {
            var error = ended.Exception!.InnerExceptions[0];
            if (error is not OperationCanceledException)
            {
                GameLog.Exception(error);
            }
        },
        CancellationToken.None,
        TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
        TaskScheduler.Default);
}
