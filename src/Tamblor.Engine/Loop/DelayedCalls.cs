/*
 * Keeps behaviours' postponed calls in one shared list, which RunDue walks once a frame, after the
 * Update event. Cancel only marks calls as done and the entries leave after the walk, so an action
 * may add or cancel calls while it runs.
 */
namespace Tamblor.Engine;

/// <summary>The calls that behaviours have put off, on scaled time.</summary>
internal static class DelayedCalls
{
    private static readonly List<Call> Pending = [];

    public static void Add(Behaviour owner, Action action, float delay, float? interval) =>
        Pending.Add(new Call(owner, action, interval) { Due = Time.ScaledSeconds + delay });

    public static void Cancel(Behaviour owner, Action? action)
    {
        foreach (var call in Pending)
        {
            call.Done |= call.Owner == owner && (action is null || call.Action == action);
        }
    }

    public static void RunDue()
    {
        // The count is taken first, so a call added by an action waits for the next frame even
        // with no delay.
        for (int i = 0, count = Pending.Count; i < count; i++)
        {
            var call = Pending[i];
            call.Done |= call.Owner.IsDestroyed;
            if (!call.Done && call.Due <= Time.ScaledSeconds)
            {
                // Set before the action runs, so a Cancel from inside it is not overwritten.
                call.Done = call.Interval is null;
                // Missed repeats do not pile up: due at 1.0 with interval 0.5 but run at 3.0, the
                // call is next due at 3.0, not 1.5.
                call.Due = Math.Max(call.Due + (call.Interval ?? 0), Time.ScaledSeconds);
                call.Action.InvokeEach();
            }
        }

        Pending.RemoveAll(static call => call.Done);
    }

    public static void Reset() => Pending.Clear();

    private sealed record Call(Behaviour Owner, Action Action, float? Interval)
    {
        public double Due { get; set; }

        public bool Done { get; set; }
    }
}
