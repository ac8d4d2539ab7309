/*
 * Passes time readings through to the wrapped clock but keeps its own list of armed timers, which
 * fire only when the frame loop calls FireDue. One lock guards the list and the timers' due times,
 * so timers can be created, changed or disposed on other threads. Callbacks run outside that lock,
 * on the thread that called FireDue.
 */
namespace Tamblor.Engine;

/// <summary>Reads the host's clock, and fires its timers from the frame loop instead of from the thread pool.</summary>
internal sealed class FrameTimeProvider(TimeProvider clock) : TimeProvider
{
    private readonly Lock gate = new();
    private readonly List<FrameTimer> timers = [];

    public override long TimestampFrequency => clock.TimestampFrequency;

    private TimeSpan Now => clock.GetElapsedTime(0);

    public override long GetTimestamp() => clock.GetTimestamp();

    public override DateTimeOffset GetUtcNow() => clock.GetUtcNow();

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new FrameTimer(this, () => callback(state));
        timer.Change(dueTime, period);
        return timer;
    }

    public void FireDue()
    {
        // Read once for the whole pass: a periodic timer is rearmed from a later reading, so it
        // falls due after this moment and cannot keep the loop going.
        var now = Now;
        while (TakeEarliest(now) is { } timer)
        {
            timer.Callback.InvokeEach();
        }
    }

    private FrameTimer? TakeEarliest(TimeSpan now)
    {
        lock (gate)
        {
            FrameTimer? earliest = null;
            foreach (var timer in timers)
            {
                // The strict comparison leaves ties to the timer armed first, since Change puts a
                // timer at the end of the list.
                earliest = timer.Due <= now && (earliest is null || timer.Due < earliest.Due) ? timer : earliest;
            }

            // Rearmed before its callback runs, so a Change or Dispose made by the callback has
            // the last word. A zero or infinite period disarms it instead. The next due time
            // counts from now: a 100 ms timer reached 250 ms late fires once, then 100 ms later.
            earliest?.Change(earliest.Period > TimeSpan.Zero ? earliest.Period : Timeout.InfiniteTimeSpan, earliest.Period);
            return earliest;
        }
    }

    private sealed class FrameTimer(FrameTimeProvider owner, Action callback) : ITimer
    {
        public Action Callback => callback;

        public TimeSpan Due { get; private set; }

        public TimeSpan Period { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (owner.gate)
            {
                (Due, Period) = (owner.Now + dueTime, period);
                owner.timers.Remove(this);
                // With an infinite due time the timer stays out of the list, and so cannot fire,
                // until another Change arms it.
                if (dueTime != Timeout.InfiniteTimeSpan)
                {
                    owner.timers.Add(this);
                }
            }

            return true;
        }

        public void Dispose() => Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
