using System.Runtime.CompilerServices;

namespace Tamblor.Client.Events;

/// <summary>One subscription on the bus. Two subscriptions are the same when their handlers are equal: same method, same target.</summary>
internal class MethodDelegateWrapper(Delegate handler, bool fireOnce)
{
    private bool fired;

    public Delegate Handler { get; } = handler;

    private const string CapturedThis = "<>4__this";

    public object? InvocationTarget => Handler.Target;

    /// <summary>
    /// Whether the handler is a method of <paramref name="owner"/>, or a lambda written in its class: the compiler puts a lambda that
    /// captures no more than locals, or nothing at all, on an object of its own, which the owner's unsubscription must still find.
    /// </summary>
    public bool IsOwnedBy(object? owner) =>
        Handler.Target == owner
        || (owner is not null && Handler.Target is { } closure && IsClosureOf(closure, owner));

    // A closure that holds its writer names it; one that holds only locals belongs to whichever object of that class lets go.
    private static bool IsClosureOf(object closure, object owner)
    {
        var type = closure.GetType();
        if (type.DeclaringType?.IsInstanceOfType(owner) != true || !type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false))
        {
            return false;
        }

        return type.GetField(CapturedThis) is not { } writer || writer.GetValue(closure) == owner;
    }

    /// <summary>Equal when of one class around equal handlers: a wrapper with a value never equals one without.</summary>
    public override bool Equals(object? obj) => obj is MethodDelegateWrapper other && other.GetType() == GetType() && Equals(other);

    public virtual bool Equals(MethodDelegateWrapper? other) =>
        other is not null && (ReferenceEquals(this, other) || Handler.Equals(other.Handler));

    /// <summary>The handler's own, so that a wrapper is found under the handler that a removal names.</summary>
    public override int GetHashCode() => Handler.GetHashCode();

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

    public bool Equals(GenericMethodDelegateWrapper<T>? other) => Equals((MethodDelegateWrapper?)other);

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
