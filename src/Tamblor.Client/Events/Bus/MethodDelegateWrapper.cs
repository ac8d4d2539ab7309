namespace Tamblor.Client.Events;

/// <summary>One subscription on the bus. Two subscriptions are the same when their handlers are equal: same method, same target.</summary>
internal class MethodDelegateWrapper(Delegate handler, bool fireOnce)
{
    private bool fired;

    public Delegate Handler { get; } = handler;

    public object? InvocationTarget => Handler.Target;

    /// <summary>Runs the handler without a value. False when it was not called.</summary>
    public virtual bool Invoke()
    {
        if (!TryBeginRun())
        {
            return false;
        }

        ((GlobalEventSystem.BaseDelegate)Handler)();
        return true;
    }

    // Marked before the call, so that a single-shot handler that throws or publishes its own event is already spent.
    protected bool TryBeginRun()
    {
        if (fireOnce && fired)
        {
            return false;
        }

        fired = true;
        return true;
    }
}

/// <summary>A subscription whose handler takes a value.</summary>
internal sealed class GenericMethodDelegateWrapper<T>(GlobalEventSystem.GenericDelegate<T> handler, bool fireOnce)
    : MethodDelegateWrapper(handler, fireOnce)
{
    public override bool Invoke()
    {
        GameLog.Error($"You are invoking a generic method without a parameter - <color=yellow>{GetType()}</color>");
        return false;
    }

    public bool Invoke(T value)
    {
        if (!TryBeginRun())
        {
            return false;
        }

        ((GlobalEventSystem.GenericDelegate<T>)Handler)(value);
        return true;
    }
}
