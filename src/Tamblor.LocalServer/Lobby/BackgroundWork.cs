namespace Tamblor.LocalServer.Lobby;

/// <summary>The lobby's connections, queues and matches, kept so that their failures are logged and a stop can wait for them.</summary>
internal sealed class BackgroundWork : IDisposable
{
    private readonly CancellationTokenSource stop = new();
    private readonly List<Task> tasks = [];

    public CancellationToken Stopping => stop.Token;

    public void Start(Task task)
    {
        tasks.RemoveAll(other => other.IsCompleted);
        tasks.Add(Watch(task));
    }

    /// <summary>May be called from any thread.</summary>
    public void Stop() => stop.Cancel();

    public Task Drain() => Task.WhenAll(tasks);

    public void Dispose() => stop.Dispose();

    private async Task Watch(Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException) when (stop.IsCancellationRequested)
        {
            // The server is stopping.
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }
}
