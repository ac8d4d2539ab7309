namespace Tamblor.Client.Foundation;

/// <summary>Waiting on, and letting go of, tasks in flows where cancellation is an ordinary end.</summary>
public static class TaskUtility
{
    /// <summary>A pause that a cancellation merely cuts short: the task never fails.</summary>
    public static async Task Delay(int millisecondsDelay, CancellationToken cancellationToken = default)
    {
        try
        {
            await Time.Delay(millisecondsDelay, cancellationToken);
        }
        catch (OperationCanceledException)
        {
            // The caller looks at its own token.
        }
        catch (Exception error)
        {
            GameLog.Exception(error);
        }
    }
}
