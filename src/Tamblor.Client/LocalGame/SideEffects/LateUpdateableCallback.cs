namespace Tamblor.Client.LocalGame;

/// <summary>Calls back late in a frame, after a delay. Repeating with no delay, it calls back in every frame.</summary>
public sealed class LateUpdateableCallback(ICoreContext context, Action callback, float delay, bool repeat) : ISideEffect
{
    private TimedEventHandler.ManagedHandle? handle;

    public void Apply() => handle = context.Timer(TimeManager.LateUpdate).ScheduleManaged(Tick, delay);

    public void Undo() => handle?.Cancel();

    private void Tick()
    {
        callback();
        if (repeat && handle is { IsCancelled: false })
        {
            handle.Restart();
        }
    }
}

/// <summary>Calls back when whatever holds it ends.</summary>
public sealed class CompletionCallbackSideEffect<T>(Action<T> onCompletion, T data) : ISideEffect
{
    public void Apply()
    {
    }

    public void Undo() => onCompletion(data);
}
