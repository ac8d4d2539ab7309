namespace Tamblor.Client.Events;

/// <summary>
/// All that the bus keeps for one event name: its handlers, the subscription changes that wait for the next delivery,
/// and the last value published.
/// </summary>
internal sealed class MethodDelegateListWrapper(string key)
{
    // The single-shot handlers that a delivery has run, dropped when it ends; kept between deliveries for its room.
    private readonly List<MethodDelegateWrapper> temp = new(128);
    private readonly HandlerTable methods = new();
    private readonly HandlerTable fireOnceMethods = new();
    private readonly List<NewMethodInfo> newMethods = new(10);
    private readonly Queue<Delegate?> oldMethods = new();
    private KeptValue? kept;

    /// <summary>The payload of the last typed delivery.</summary>
    public object? Value
    {
        get => kept?.Boxed;
        set => kept = new KeptValue<object?> { Value = value };
    }

    /// <summary>Whether the name counts as published, so that a persistent subscriber is served at once.</summary>
    public bool WasInvoked { get; set; }

    public int Count()
    {
        ApplyRemovals();
        return methods.Count + fireOnceMethods.Count + newMethods.Count;
    }

    public void ConsumePersistentValue() => WasInvoked = false;

    public void Add(MethodDelegateWrapper wrapper, bool fireOnce)
    {
        // A removal asked for earlier must not cancel this addition.
        ApplyRemovals();
        newMethods.Add(new NewMethodInfo(wrapper, fireOnce));
    }

    public void Remove(Delegate? dlg) => oldMethods.Enqueue(dlg);

    public void Remove(object? target)
    {
        QueueRemovals(methods, target);
        QueueRemovals(fireOnceMethods, target);
        for (int i = newMethods.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(newMethods[i].method.InvocationTarget, target))
            {
                newMethods.RemoveAt(i);
            }
        }

        // A name that holds an instance's id is never published again, and would keep its owner and a whole screen alive.
        ApplyRemovals();
    }

    public void Invoke()
    {
        PrepareInvoke();
        foreach (MethodDelegateWrapper wrapper in methods.Snapshot)
        {
            Run(wrapper);
        }

        // Taken only now, so that what a nested delivery did to the single-shot handlers holds here too.
        foreach (MethodDelegateWrapper wrapper in fireOnceMethods.Snapshot)
        {
            if (Run(wrapper))
            {
                temp.Add(wrapper);
            }
        }

        DropSpent();
    }

    public void Invoke<T>(T value)
    {
        PrepareInvoke();
        Keep(value);
        if (methods.Count + fireOnceMethods.Count == 0)
        {
            return;
        }

        bool reached = false;
        foreach (MethodDelegateWrapper wrapper in methods.Snapshot)
        {
            if (wrapper is GenericMethodDelegateWrapper<T> typed)
            {
                reached = true;
                Run(typed, value);
            }
        }

        foreach (MethodDelegateWrapper wrapper in fireOnceMethods.Snapshot)
        {
            if (wrapper is GenericMethodDelegateWrapper<T> typed && Run(typed, value))
            {
                reached = true;
                temp.Add(wrapper);
            }
        }

        DropSpent();

        if (!reached)
        {
            throw new ArgumentException(
                $"Event {key} does not contain any value type listeners to invoke value type ({typeof(T)}) with value: {value}");
        }
    }

    private static bool Run(MethodDelegateWrapper wrapper)
    {
        try
        {
            return wrapper.Invoke();
        }
        catch (Exception error)
        {
            GameLog.Exception(error);
            return true;
        }
    }

    private static bool Run<T>(GenericMethodDelegateWrapper<T> wrapper, T value)
    {
        try
        {
            return wrapper.Invoke(value);
        }
        catch (Exception error)
        {
            GameLog.Exception(error);
            return true;
        }
    }

    private void DropSpent()
    {
        foreach (MethodDelegateWrapper wrapper in temp)
        {
            fireOnceMethods.RemoveExact(wrapper);
        }

        temp.Clear();
    }

    private void Keep<T>(T value)
    {
        KeptValue<T> holder = kept as KeptValue<T> ?? new KeptValue<T>();
        holder.Value = value;
        kept = holder;
    }

    private void PrepareInvoke()
    {
        ApplyRemovals();
        foreach (NewMethodInfo addition in newMethods)
        {
            AddInternal(addition);
        }

        newMethods.Clear();
        WasInvoked = true;
    }

    private void QueueRemovals(HandlerTable table, object? owner)
    {
        foreach (MethodDelegateWrapper wrapper in table.Snapshot)
        {
            if (ReferenceEquals(wrapper.InvocationTarget, owner))
            {
                oldMethods.Enqueue(wrapper.Handler);
            }
        }
    }

    private void ApplyRemovals()
    {
        while (oldMethods.TryDequeue(out Delegate? handler))
        {
            RemoveInternal(handler);
        }
    }

    private void AddInternal(NewMethodInfo addition) =>
        (addition.fireOnce ? fireOnceMethods : methods).Store(addition.method);

    // Drops every pending addition of the handler, then ends its fire-once subscription if it has one, else its lasting one.
    private void RemoveInternal(Delegate? handler)
    {
        for (int i = newMethods.Count - 1; i >= 0; i--)
        {
            if (Equals(newMethods[i].method.Handler, handler))
            {
                newMethods.RemoveAt(i);
            }
        }

        if (!fireOnceMethods.Remove(handler))
        {
            methods.Remove(handler);
        }
    }

    private readonly record struct NewMethodInfo(MethodDelegateWrapper method, bool fireOnce);

    // A reused holder, so that publishing a struct does not box it.
    private abstract class KeptValue
    {
        public abstract object? Boxed { get; }
    }

    private sealed class KeptValue<T> : KeptValue
    {
        public T? Value { get; set; }

        public override object? Boxed => Value;
    }
}
