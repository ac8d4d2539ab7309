using System.Runtime.CompilerServices;

namespace Tamblor.Client.Events;

/// <summary>One subscription on the bus. Two subscriptions are the same when their handlers are equal: same method, same target.</summary>
internal class MethodDelegateWrapper
{
    private readonly GlobalEventSystem.BaseDelegate? method;

    protected readonly bool fireOnce;

    protected bool fired;

    public MethodDelegateWrapper(GlobalEventSystem.BaseDelegate? method, bool fireOnce)
    {
        this.method = method;
        this.fireOnce = fireOnce;
        InvocationTarget = method?.Target;
    }

    /// <summary>The object that the handler is bound to; none for a static method.</summary>
    public object? InvocationTarget { get; protected init; }

    /// <summary>The handler, for the tables that file a subscription under it.</summary>
    internal virtual Delegate? Handler => method;

    /// <summary>Equal when of one class around equal handlers: a wrapper with a value never equals one without.</summary>
    public override bool Equals(object? obj) => obj is MethodDelegateWrapper other && other.GetType() == GetType() && Equals(other);

    /// <summary>The method's identity mixed with the target's, so that two methods of one object file apart.</summary>
    public override int GetHashCode() => HashOf(Handler);

    public virtual bool Equals(MethodDelegateWrapper? other) =>
        other is not null && (ReferenceEquals(this, other) || Equals(Handler, other.Handler));

    /// <summary>Runs the handler without a value. False when it was not called.</summary>
    public virtual bool Invoke()
    {
        if (!TryBeginRun())
        {
            return false;
        }

        (method ?? throw MissingHandler())();
        return true;
    }

    /// <summary>The code that a removal by handler looks for: the one of every wrapper around an equal handler.</summary>
    internal static int HashOf(Delegate? handler) => handler is null
        ? 0
        : handler.Method.GetHashCode() ^ (handler.Target is { } target ? RuntimeHelpers.GetHashCode(target) : 0);

    protected static InvalidOperationException MissingHandler() => new("The subscription has no handler to call");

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
internal class GenericMethodDelegateWrapper<T> : MethodDelegateWrapper
{
    private readonly GlobalEventSystem.GenericDelegate<T>? genericMethod;

    public GenericMethodDelegateWrapper(GlobalEventSystem.GenericDelegate<T>? dlg, bool fOnce)
        : base(null, fOnce)
    {
        genericMethod = dlg;
        InvocationTarget = dlg?.Target;
    }

    internal override Delegate? Handler => genericMethod;

    public override bool Invoke()
    {
        GameLog.Error($"You are invoking a generic method without a parameter - <color=yellow>{GetType()}</color>");
        return false;
    }

    public virtual bool Equals(GenericMethodDelegateWrapper<T>? other) => Equals((MethodDelegateWrapper?)other);

    public bool Invoke(T value)
    {
        if (!TryBeginRun())
        {
            return false;
        }

        (genericMethod ?? throw MissingHandler())(value);
        return true;
    }
}
