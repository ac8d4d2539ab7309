namespace Tamblor.Client.Events;

/// <summary>One wait for a named event without a value, that a token can cancel.</summary>
internal sealed class EventAwaiter(string eventKey, CancellationToken cancellationToken)
{
    private readonly string eventKey = eventKey;
    private readonly TaskCompletionSource<bool> completionSource = new();
    private readonly TaskCompletionSource<bool> cancellationSource = new();
    private readonly CancellationToken cancellationToken = cancellationToken;

    public Task<bool> Await() =>
        EventAwaiting.Wait(cancellationToken, () => GlobalEvents.SubPersistentOnce(eventKey, Callback), Cancel,
            completionSource.Task, cancellationSource.Task);

    // A wait cancelled earlier in the publication that reaches it is still called, and that publication is spent all the same.
    private void Callback()
    {
        GlobalEvents.ConsumePersistentValue(eventKey);
        completionSource.TrySetResult(true);
    }

    private void Cancel()
    {
        GlobalEvents.Unsub(eventKey, Callback);
        cancellationSource.TrySetResult(true);
    }
}

/// <summary>One wait for a named event of exactly <typeparamref name="T"/>, that a token can cancel.</summary>
internal sealed class EventAwaiter<T>(string eventKey, CancellationToken cancellationToken)
{
    private readonly string eventKey = eventKey;
    private readonly TaskCompletionSource<bool> completionSource = new();
    private readonly TaskCompletionSource<bool> cancellationSource = new();
    private readonly CancellationToken cancellationToken = cancellationToken;
    private T? value;

    public async Task<(bool Completed, T? Value)> Await()
    {
        bool completed = await EventAwaiting.Wait(cancellationToken, () => GlobalEvents.SubPersistentOnce<T>(eventKey, Callback),
            Cancel, completionSource.Task, cancellationSource.Task);
        return (completed, value);
    }

    private void Callback(T t)
    {
        value = t;
        GlobalEvents.ConsumePersistentValue(eventKey);
        completionSource.TrySetResult(true);
    }

    private void Cancel()
    {
        GlobalEvents.Unsub<T>(eventKey, Callback);
        cancellationSource.TrySetResult(true);
    }
}

internal static class EventAwaiting
{
    /// <summary>True when the event ended the wait, false when the token did; the event wins a tie.</summary>
    public static async Task<bool> Wait(CancellationToken cancellationToken, Action subscribe, Action cancel,
        Task<bool> completion, Task<bool> cancellation)
    {
        // A handler left behind by a wait that is already over would swallow the next publication.
        if (cancellationToken.IsCancellationRequested)
        {
            return false;
        }

        using CancellationTokenRegistration registration = cancellationToken.Register(cancel);
        subscribe();
        Task<Task<bool>> first = Task.WhenAny(completion, cancellation);
        if (!first.IsCompleted)
        {
            await first;
            // The waiting flow goes on after the publication or the cancel call that ended the wait, never inside it.
            await Task.Yield();
        }

        return first.Result == completion;
    }
}
