using System.Collections.Concurrent;

namespace Tamblor.Common.Game;

/// <summary>
/// A callback deferred in game time, and the scheduler of all of them. Any thread may schedule; an action is adopted at the end of
/// the next <see cref="Update"/> and starts counting in the one after.
/// </summary>
public sealed class DynamicAction
{
    private static readonly List<DynamicAction> actions = [];
    private static ConcurrentQueue<DynamicAction> pendingToExecute = new();
    private static readonly HashSet<DynamicAction> knownActions = new(ReferenceEqualityComparer.Instance);

    /// <summary>Sees the delta of every <see cref="Update"/> before any action does; a host that measures its ticks sets it.</summary>
    public static Action<float>? deltaCallback;

    private float currentTime;
    private float endTime;
    private readonly Func<bool>? condition;
    private readonly IInvokable call;
    private bool valid = true;
    private readonly bool periodic;

    private DynamicAction(IInvokable call, float timeout, Func<bool>? condition = null, bool periodic = false)
    {
        this.call = call;
        this.condition = condition;
        this.periodic = periodic;
        endTime = timeout;
    }

    public bool IsValid => valid;

    public float Timeout => endTime;

    public float Remaining => MathF.Max(endTime - currentTime, 0f);

    public static DynamicAction Do(Action a, float afterSecs) => Restart(new DynamicAction(new Invokable(a), afterSecs));

    public static DynamicAction DoWith<T>(Action<T> a, T cl, float afterSecs) =>
        Restart(new DynamicAction(new ValueInvokable<T>(a, cl), afterSecs));

    public static DynamicAction DoWhen(Action a, Func<bool> runCondition) => Restart(new DynamicAction(new Invokable(a), 0f, runCondition));

    /// <summary>Repeats until stopped. Each period starts from zero, so it may run up to a tick long.</summary>
    public static DynamicAction DoEvery(Action a, float time) => Restart(new DynamicAction(new Invokable(a), time, periodic: true));

    /// <summary>Arms an action from zero, whether it is stopped, has fired or is still counting.</summary>
    public static DynamicAction Restart(DynamicAction action)
    {
        action.currentTime = 0f;
        action.valid = true;
        pendingToExecute.Enqueue(action);
        return action;
    }

    /// <summary>Runs what is due, newest first, then adopts what has been scheduled since the last call.</summary>
    public static void Update(float delta)
    {
        deltaCallback?.Invoke(delta);
        for (int i = actions.Count - 1; i >= 0; i--)
        {
            DynamicAction action = actions[i];
            if (!action.valid)
            {
                Release(i);
                continue;
            }

            action.currentTime += delta;
            if (!(action.condition?.Invoke() ?? action.currentTime >= action.endTime))
            {
                continue;
            }

            if (action.periodic)
            {
                action.currentTime = 0f;
            }
            else
            {
                action.valid = false;
                Release(i);
            }

            action.call.Invoke();
        }

        while (pendingToExecute.TryDequeue(out DynamicAction? pending))
        {
            if (pending.valid && knownActions.Add(pending))
            {
                actions.Add(pending);
            }
        }
    }

    /// <summary>Drops what is pending, untouched, and invalidates what is scheduled, which leaves at the next <see cref="Update"/>.</summary>
    public static void InvalidateAll()
    {
        pendingToExecute = new();
        foreach (DynamicAction action in actions)
        {
            action.Invalidate();
        }
    }

    /// <summary>Invalidates and returns the action: <c>Do(...).Stop()</c> prepares one for a later <see cref="Restart"/>.</summary>
    public DynamicAction Stop()
    {
        Invalidate();
        return this;
    }

    public void Invalidate() => valid = false;

    /// <summary>Runs the callback now, leaving the schedule as it is.</summary>
    public void Invoke() => call.Invoke();

    public void ResetTime() => currentTime = 0f;

    public void AddTime(float extendedDuration) => endTime += extendedDuration;

    public void SetTimeOut(float to) => endTime = to;

    /// <summary>Sets the remaining time, up to the timeout, which itself stays.</summary>
    public void ManipulateTimeOut(float newTimeout) => currentTime = MathF.Max(MathF.Min(endTime - newTimeout, endTime), 0f);

    private static void Release(int index)
    {
        knownActions.Remove(actions[index]);
        actions.RemoveAt(index);
    }
}
