namespace Tamblor.Client.Events;

/// <summary>One wait for a named event without a value, that ends only when the event comes.</summary>
internal sealed class DumbEventAwaiter(string eventKey)
{
    private readonly string eventKey = eventKey;
    private readonly TaskCompletionSource<bool> completionSource = new();

    public async Task Await()
    {
        GlobalEvents.SubPersistentOnce(eventKey, Callback);
        await completionSource.Task;
    }

    private void Callback()
    {
        GlobalEvents.ConsumePersistentValue(eventKey);
        completionSource.TrySetResult(true);
    }
}

/// <summary>One wait for a named event of exactly <typeparamref name="T"/>, that ends only when the event comes.</summary>
internal sealed class DumbEventAwaiter<T>(string eventKey)
{
    private readonly string eventKey = eventKey;
    private readonly TaskCompletionSource<bool> completionSource = new();
    private T? value;

    public async Task<T> Await()
    {
        GlobalEvents.SubPersistentOnce<T>(eventKey, Callback);
        await completionSource.Task;
        return value!;
    }

    private void Callback(T t)
    {
        value = t;
        GlobalEvents.ConsumePersistentValue(eventKey);
        completionSource.TrySetResult(true);
    }
}
