/*
 * Checks the ways of running work later: callbacks sent to the main thread, coroutines, results
 * that a coroutine waits on, and tasks that nobody awaits. The host's frames drive it all, so each
 * test queues work, steps or advances the host, and then looks at what has run. Time scale and the
 * log event are static, so Dispose restores them for later tests.
 */
using Tamblor.Client.Foundation;

namespace Tamblor.Client.Tests.Foundation;

public sealed class DispatchTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<LogEntry> log = [];

    public DispatchTests() => GameLog.Written += log.Add;

    public void Dispose()
    {
        // This creates a second delegate, but delegates with the same target and method are equal,
        // so it removes the one added in the constructor.
        GameLog.Written -= log.Add;
        Time.Scale = 1;
        host.Dispose();
    }

    [Fact]
    public void A_callback_runs_at_once_on_the_main_thread_and_in_a_later_frame_from_another()
    {
        var calls = new List<string>();
        OrvekContext.Dispatch(() => calls.Add("main"));
        Assert.Equal(["main"], calls);

        OrvekContext.Dispatch(null);
        OrvekContext.Dispatch(null, "nobody");
        var worker = new Thread(() => OrvekContext.Dispatch(state => calls.Add((string)state!), "worker"));
        worker.Start();
        // Joining first proves that the worker has finished dispatching, so the callback is held
        // for a frame and not merely late.
        worker.Join();
        Assert.Equal(["main"], calls);
        host.Step(1);
        Assert.Equal(["main", "worker"], calls);
    }

    [Fact]
    public void A_delayed_action_waits_real_time_while_the_game_is_paused_and_a_stopped_routine_never_ends()
    {
        // A second Init must not create a second object, as the next check shows.
        CoroutineUtility.Init();
        CoroutineUtility.Init();
        Assert.Single(Scene.FindAll<Behaviour>(includeInactive: true), behaviour => behaviour.SceneObject.Name == "Coroutine Utility");

        Time.Scale = 0;
        var called = 0;
        CoroutineUtility.RunAfter(() => called++, 2);
        var stopped = Steps(() => called += 10);
        CoroutineUtility.Start(stopped);
        CoroutineUtility.Stop(stopped);
        // 1.9 falls short of the delay of 2, and another 0.2 passes it. A final count of 1 also
        // shows that the stopped routine never added its 10.
        host.Advance(1.9);
        Assert.Equal(0, called);
        host.Advance(0.2);
        Assert.Equal(1, called);
    }

    [Fact]
    public void A_routine_waits_on_a_callback_result_which_is_completed_before_it_calls_back()
    {
        // Declared first so that the callback can capture the variable; it is read only when
        // Complete runs the callback.
        CallbackAsyncResult result = null!;
        var completedFirst = false;
        result = new CallbackAsyncResult(() => completedFirst = result.completed);
        var resumed = false;
        CoroutineUtility.Start(Steps(result, () => resumed = true));
        host.Step(3);
        Assert.Equal((false, true), (resumed, result.keepWaiting));

        result.Complete();
        host.Step(1);
        Assert.Equal((true, true, false), (completedFirst, resumed, result.keepWaiting));
    }

    /// <summary>
    /// Two calls of three leave the result waiting, a fourth does not call back again, and a
    /// required count of zero is never reached.
    /// </summary>
    [Theory]
    [InlineData(3, 2, false, 0)]
    [InlineData(3, 3, true, 1)]
    [InlineData(3, 4, true, 1)]
    [InlineData(0, 5, false, 0)]
    public void Several_callbacks_succeed_only_when_the_count_reaches_the_required_number(int required, int calls, bool success, int callbacks)
    {
        var called = 0;
        var result = new MultiCallbackAsyncResult(_ => called++);
        result.SetRequiredCalls(required);
        for (var i = 0; i < calls; i++)
        {
            result.Completed();
        }

        Assert.Equal((success, !success, callbacks), (result.Success, result.keepWaiting, called));
        // A fault ends the wait and calls back once more, even after success, but leaves Success
        // as it was.
        result.Faulted();
        Assert.Equal((success, false, callbacks + 1), (result.Success, result.keepWaiting, called));
    }

    [Fact]
    public void A_forgotten_task_logs_its_failure_but_not_its_cancellation_and_a_cancelled_pause_ends_normally()
    {
        Task.FromCanceled(new CancellationToken(canceled: true)).CatchExceptions();
        Task.FromException(new InvalidOperationException("broken")).CatchExceptions();
        // This task is faulted, not cancelled, yet it carries a cancellation exception, so it must
        // stay out of the log as well.
        var cancelled = new OperationCanceledException("cut short");
        Task.FromException(cancelled).CatchExceptions();
        Assert.Equal("broken", Assert.Single(log, entry => entry.Exception is InvalidOperationException).Exception!.Message);

        using var cancel = new CancellationTokenSource();
        var pause = TaskUtility.Delay(60_000, cancel.Token);
        cancel.Cancel();
        host.Step(1);
        // The cancelled pause completes as a success, so code awaiting it carries on without an
        // exception.
        Assert.True(pause.IsCompletedSuccessfully);
        Assert.DoesNotContain(log, entry => entry.Exception is OperationCanceledException);
    }

    private static IEnumerator<Wait> Steps(Action action) => Steps(Wait.Frame, action);

    private static IEnumerator<Wait> Steps(Wait wait, Action action)
    {
        yield return wait;
        action();
    }
}
