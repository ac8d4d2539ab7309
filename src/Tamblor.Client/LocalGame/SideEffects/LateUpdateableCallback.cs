namespace Tamblor.Client.LocalGame;

/// <summary>Calls back late in a frame, after a delay. Repeating with no delay, it calls back in every frame.</summary>
public sealed class LateUpdateableCallback(ICoreContext context, Action callback, float delay, bool repeat) : ISideEffect
{
    private readonly ITimedEventHandler lateUpdateHandler = context.Timer(TimeManager.LateUpdate);
    private TimedEventHandler.ManagedHandle? handle;

    public void Apply() => handle = lateUpdateHandler.ScheduleManaged(Tick, delay);

    public void Undo() => handle?.Cancel();

    private void Tick()
    {
        if (handle is { IsCancelled: true })
        {
            return;
        }

        callback();
        if (repeat && handle is { IsCancelled: false })
        {
            handle.Restart();
        }
    }
}

/// <summary>Calls back when whatever holds it ends.</summary>
public readonly record struct CompletionCallbackSideEffect<T> : ISideEffect
{
    private readonly T data;
    private readonly Action<T> onCompletion;

    public CompletionCallbackSideEffect(Action<T> onCompletion, T data) => (this.data, this.onCompletion) = (data, onCompletion);

    public void Apply()
    {
    }

    public void Undo() => onCompletion(data);
}
