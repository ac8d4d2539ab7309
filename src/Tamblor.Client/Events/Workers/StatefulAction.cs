namespace Tamblor.Events.Data;

/// <summary>An action bound to its argument without a closure. The default value does nothing.</summary>
public readonly struct StatefulAction<T>(Action<T> action, T state) : IJob
{
    private readonly bool set = true;
    private readonly Action<T> action = action;
    private readonly T state = state;

    public void Execute()
    {
        if (set)
        {
            action(state);
        }
    }
}
