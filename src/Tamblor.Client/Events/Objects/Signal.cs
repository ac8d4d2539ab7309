namespace Tamblor.Client.Events;

/// <summary>
/// The listeners of a plain event object that anyone may raise and that keeps nothing for latecomers.
/// They are called in the order of adding, as they stood when the delivery began; one that throws ends it.
/// </summary>
public abstract class SignalBase<TListener>
    where TListener : Delegate
{
    protected TListener? Listeners { get; private set; }

    public void AddListener(TListener listener) => Listeners = (TListener)Delegate.Combine(Listeners, listener);

    public void RemoveListener(TListener listener) => Listeners = (TListener?)Delegate.Remove(Listeners, listener);

    public void RemoveAllListeners() => Listeners = null;
}

public class Signal : SignalBase<Action>
{
    public void Invoke() => Listeners?.Invoke();
}

public class Signal<T> : SignalBase<Action<T>>
{
    public void Invoke(T value) => Listeners?.Invoke(value);
}

public class Signal<T1, T2> : SignalBase<Action<T1, T2>>
{
    public void Invoke(T1 value1, T2 value2) => Listeners?.Invoke(value1, value2);
}

public class Signal<T1, T2, T3> : SignalBase<Action<T1, T2, T3>>
{
    public void Invoke(T1 value1, T2 value2, T3 value3) => Listeners?.Invoke(value1, value2, value3);
}

public class Signal<T1, T2, T3, T4> : SignalBase<Action<T1, T2, T3, T4>>
{
    public void Invoke(T1 value1, T2 value2, T3 value3, T4 value4) => Listeners?.Invoke(value1, value2, value3, value4);
}
