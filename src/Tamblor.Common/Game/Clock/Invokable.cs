namespace Tamblor.Common.Game;

/// <summary>What a deferred action runs.</summary>
public interface IInvokable
{
    void Invoke();
}

public readonly struct Invokable(Action dlg) : IInvokable
{
    private readonly Action dlg = dlg;

    public void Invoke() => dlg();
}

/// <summary>A callback with the value it was scheduled with: later changes to the caller's variable are not seen.</summary>
public readonly struct ValueInvokable<T>(Action<T> dlg, T val) : IInvokable
{
    private readonly Action<T> dlg = dlg;
    private readonly T val = val;

    public void Invoke() => dlg(val);
}
