using System.Runtime.CompilerServices;

namespace Tamblor.Client.Events;

/// <summary>One subscription on the bus. Two subscriptions are the same when their handlers are equal: same method, same target.</summary>
internal class MethodDelegateWrapper(Delegate handler, bool fireOnce)
{
    private bool fired;

    public Delegate Handler { get; } = handler;

    private const string CapturedThis = "<>4__this";

    // A closure of a closure reaches its writer through the outer one; no lambda nests deeper than this in practice.
    private const int ClosureDepth = 4;

    public object? InvocationTarget => Handler.Target;

    /// <summary>
    /// Whether the handler is a method of <paramref name="owner"/> itself, or a lambda that <paramref name="owner"/> wrote and that
    /// holds it: the compiler puts a lambda that captures locals beside <c>this</c> on an object of its own, which the owner's
    /// unsubscription must still find. A lambda that holds no owner cannot be told from another object's, and stays.
    /// </summary>
    public bool IsOwnedBy(object? owner) =>
        ReferenceEquals(Handler.Target, owner)
        || (owner is not null && Handler.Target is { } closure && HoldsWriter(closure, owner, ClosureDepth));

    private static bool HoldsWriter(object closure, object owner, int depth)
    {
        var type = closure.GetType();
        if (depth == 0 || !type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false))
        {
            return false;
        }

        foreach (var field in type.GetFields())
        {
            var held = field.GetValue(closure);
            if (field.Name == CapturedThis ? ReferenceEquals(held, owner) : held is not null && HoldsWriter(held, owner, depth - 1))
            {
                return true;
            }
        }

        return false;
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
