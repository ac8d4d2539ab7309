using System.Collections.Concurrent;

namespace Tamblor.Engine;

/// <summary>The thread that runs the frames. Awaits in game code resume on it, once a frame.</summary>
public static class MainThread
{
    private static FrameContext context = new();

    public static SynchronizationContext Context => context;

    public static bool IsCurrent => Environment.CurrentManagedThreadId == context.ThreadId;

    /// <summary>Queues a call for the next frame, from any thread.</summary>
    public static void Post(Action action) => context.Post(static state => ((Action)state!)(), action);

    /// <summary>Makes the calling thread the main one. Work posted to an earlier host's context never runs.</summary>
    internal static void Install() => SynchronizationContext.SetSynchronizationContext(context = new FrameContext());

    // Only what was queued before the drain runs in it, so a task that yields in a loop cannot hold the frame.
    internal static void Drain()
    {
        for (var pending = context.Queue.Count; pending > 0 && context.Queue.TryDequeue(out var work); pending--)
        {
            try
            {
                work.Callback(work.State);
            }
            catch (OperationCanceledException)
            {
                // A cancelled "async void" flow has simply ended.
            }
            catch (Exception error)
            {
                GameLog.Exception(error);
            }
        }
    }

    private sealed class FrameContext : SynchronizationContext
    {
        public int ThreadId { get; } = Environment.CurrentManagedThreadId;

        public ConcurrentQueue<(SendOrPostCallback Callback, object? State)> Queue { get; } = [];

        public override void Post(SendOrPostCallback d, object? state) => Queue.Enqueue((d, state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
