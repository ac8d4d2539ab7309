namespace Tamblor.Events.Data;

/// <summary>Runs its action whenever it is asked to. It stops being valid at the first run.</summary>
public class ActionWorker(Action action) : IActionWorker
{
    private readonly Action action = action;

    public virtual bool TryWork()
    {
        action();
        Valid = false;
        return true;
    }

    public bool Valid { get; protected set; } = true;

    public void Cancel() => Valid = false;
}

/// <summary>An <see cref="ActionWorker"/> whose action takes a stored value.</summary>
public class ActionWorker<T>(Action<T> action, T value) : IValueCallback
{
    private readonly Action<T> action = action;
    private T value = value;

    public void Invoke<U>(U iValue)
    {
        if (iValue is not T typed)
        {
            throw new Exception($"Invalid type {iValue?.GetType()} for {typeof(T)} in ActionWorker<{typeof(T)}>.Invoke");
        }

        action(typed);
    }

    public virtual bool TryWork()
    {
        action(value);
        Valid = false;
        return true;
    }

    public bool Valid { get; protected set; } = true;

    public void SetValue(T newValue) => value = newValue;

    public void Cancel() => Valid = false;
}
