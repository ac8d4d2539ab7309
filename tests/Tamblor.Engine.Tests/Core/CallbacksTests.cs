/*
 * Checks that Forget on a task leaves the current synchronization context alone and logs a failure
 * but not a cancellation. The test makes a counting context current, forgets an unfinished task,
 * ends it on another thread, and then compares the counts and the logged exceptions.
 */
namespace Tamblor.Engine.Tests;

public sealed class CallbacksTests
{
    public enum Ending
    {
        Failed,
        Cancelled,
        /// <summary>
        /// The task ends as faulted, not cancelled, but its exception is an
        /// OperationCanceledException, which has to count as a cancellation.
        /// </summary>
        FailedWithCancellation,
    }

    // A test runner's context waits for every operation announced to it, and one ended off its thread could never be waited out.
    [Theory]
    [InlineData(Ending.Failed, true)]
    [InlineData(Ending.Cancelled, false)]
    [InlineData(Ending.FailedWithCancellation, false)]
    public void A_forgotten_task_announces_nothing_to_its_context_and_only_its_failure_is_logged(Ending ending, bool logged)
    {
        var context = new CountingContext();
        var task = new TaskCompletionSource();
        Exception failure = ending == Ending.Failed ? new InvalidOperationException("lost") : new OperationCanceledException();
        List<Exception?> errors = [];
        void Keep(LogEntry entry) => errors.Add(entry.Exception);

        var previous = SynchronizationContext.Current;
        GameLog.Written += Keep;
        try
        {
            SynchronizationContext.SetSynchronizationContext(context);
            // The task must still be unfinished here, with the context current, or there would be
            // no later continuation that could be posted to it.
            task.Task.Forget();
            var ender = new Thread(() => _ = ending == Ending.Cancelled ? task.TrySetCanceled() : task.TrySetException(failure));
            ender.Start();
            // Continuations may run inline on the thread that ends the task, so that thread is
            // waited for before the log handler is removed.
            ender.Join();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
            GameLog.Written -= Keep;
        }

        Assert.Equal((0, 0), (context.Announced, context.Posted));
        Assert.Equal(logged, errors.Contains(failure));
    }

    /// <summary>
    /// Counts calls and drops what is posted. OperationStarted is what an async void method calls
    /// on its context.
    /// </summary>
    private sealed class CountingContext : SynchronizationContext
    {
        public int Announced { get; private set; }

        public int Posted { get; private set; }

        public override void OperationStarted() => Announced++;

        public override void Post(SendOrPostCallback d, object? state) => Posted++;
    }
}
