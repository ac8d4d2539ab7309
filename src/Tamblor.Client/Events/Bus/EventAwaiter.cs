namespace Tamblor.Client.Events;

/// <summary>One wait for a named event that a token can cancel. When the event carries no value, <typeparamref name="T"/> is only a placeholder.</summary>
internal sealed class EventAwaiter<T>(string eventKey, bool carriesValue)
{
    private TaskCompletionSource<(bool Completed, T? Value)>? outcome;

    public async Task<(bool Completed, T? Value)> Await(CancellationToken cancellationToken)
    {
        // A handler left behind by a wait that is already over would swallow the next publication.
        if (cancellationToken.IsCancellationRequested)
        {
            return default;
        }

        outcome = new(TaskCreationOptions.RunContinuationsAsynchronously);
        Subscribe();
        using CancellationTokenRegistration registration = cancellationToken.Register(Cancel);
        return await outcome.Task;
    }

    private void Subscribe()
    {
        if (carriesValue)
        {
            GlobalEvents.SubPersistentOnce<T>(eventKey, Callback);
        }
        else
        {
            GlobalEvents.SubPersistentOnce(eventKey, Callback);
        }
    }

    private void Callback() => Callback(default);

    // A wait cancelled earlier in the publication that reaches it is still called, and that publication is spent all the same.
    private void Callback(T? value)
    {
        GlobalEvents.ConsumePersistentValue(eventKey);
        outcome?.TrySetResult((true, value));
    }

    private void Cancel()
    {
        if (outcome is not { Task.IsCompleted: false })
        {
            return;
        }

        if (carriesValue)
        {
            GlobalEvents.Unsub<T>(eventKey, Callback);
        }
        else
        {
            GlobalEvents.Unsub(eventKey, Callback);
        }

        outcome.SetResult(default);
    }
}
