using System.Collections.Concurrent;

namespace Tamblor.Common.Game;

/// <summary>
/// A callback deferred in game time, and the scheduler of all of them. Any thread may schedule; an action is adopted at the end of
/// the next <see cref="Update"/> and starts counting in the one after.
/// </summary>
public sealed class DynamicAction
{
    private static readonly List<DynamicAction> actions = [];
    private static readonly ConcurrentQueue<DynamicAction> pendingToExecute = new();

    private readonly IInvokable call;
    private readonly Func<bool>? condition;
    private readonly bool periodic;
    private float currentTime;
    private bool adopted;

    private DynamicAction(IInvokable call, float timeout, Func<bool>? condition = null, bool periodic = false)
    {
        this.call = call;
        this.condition = condition;
        this.periodic = periodic;
        Timeout = timeout;
    }

    /// <summary>Sees the delta of every <see cref="Update"/> before any action does; a host that measures its ticks sets it.</summary>
    public static Action<float>? deltaCallback { get; set; }

    public bool IsValid { get; private set; }

    public float Timeout { get; private set; }

    public float Remaining => MathF.Max(Timeout - currentTime, 0f);

    public static DynamicAction Do(Action a, float afterSecs) => Restart(new DynamicAction(new Invokable(a), afterSecs));

    public static DynamicAction DoWith<T>(Action<T> a, T value, float afterSecs) =>
        Restart(new DynamicAction(new ValueInvokable<T>(a, value), afterSecs));

    public static DynamicAction DoWhen(Action a, Func<bool> runCondition) => Restart(new DynamicAction(new Invokable(a), 0f, runCondition));

    /// <summary>Repeats until stopped. Each period starts from zero, so it may run up to a tick long.</summary>
    public static DynamicAction DoEvery(Action a, float time) => Restart(new DynamicAction(new Invokable(a), time, periodic: true));

    /// <summary>Arms an action from zero, whether it is stopped, has fired or is still counting.</summary>
    public static DynamicAction Restart(DynamicAction action)
    {
        action.currentTime = 0f;
        action.IsValid = true;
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
            if (!action.IsValid)
            {
                Release(i);
                continue;
            }

            action.currentTime += delta;
            if (!(action.condition?.Invoke() ?? action.currentTime >= action.Timeout))
            {
                continue;
            }

            if (action.periodic)
            {
                action.currentTime = 0f;
            }
            else
            {
                action.IsValid = false;
                Release(i);
            }

            action.call.Invoke();
        }

        while (pendingToExecute.TryDequeue(out DynamicAction? pending))
        {
            if (pending.IsValid && !pending.adopted)
            {
                pending.adopted = true;
                actions.Add(pending);
            }
        }
    }

    public static void InvalidateAll()
    {
        pendingToExecute.Clear();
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

    public void Invalidate() => IsValid = false;

    /// <summary>Runs the callback now, leaving the schedule as it is.</summary>
    public void Invoke() => call.Invoke();

    public void ResetTime() => currentTime = 0f;

    public void AddTime(float extendedDuration) => Timeout += extendedDuration;

    public void SetTimeOut(float to) => Timeout = to;

    /// <summary>Sets the remaining time, up to the timeout, which itself stays.</summary>
    public void ManipulateTimeOut(float newTimeout) => currentTime = MathF.Max(MathF.Min(Timeout - newTimeout, Timeout), 0f);

    private static void Release(int index)
    {
        actions[index].adopted = false;
        actions.RemoveAt(index);
    }
}
