using Tamblor.Client.Events;

namespace Tamblor.Client.Foundation;

/// <summary>Lets a routine wait for a callback.</summary>
public sealed class CallbackAsyncResult(GlobalEventSystem.BaseDelegate? callback = null)
{
    public bool keepWaiting { get; private set; } = true;

    public static implicit operator Wait(CallbackAsyncResult result) => Wait.Until(() => !result.keepWaiting);

    public void Complete()
    {
        keepWaiting = false;
        callback?.Invoke();
    }
}

/// <summary>Lets a routine wait until a number of callbacks have arrived, or one has failed.</summary>
public sealed class MultiCallbackAsyncResult(Action<MultiCallbackAsyncResult>? callback = null)
{
    private int counter;
    private int required;

    public bool keepWaiting { get; private set; } = true;

    public bool Success { get; private set; }

    public static implicit operator Wait(MultiCallbackAsyncResult result) => Wait.Until(() => !result.keepWaiting);

    public void SetRequiredCalls(int num) => required = num;

    public void Completed()
    {
        if (++counter == required)
        {
            Success = true;
            Finish();
        }
    }

    public void Faulted() => Finish();

    private void Finish()
    {
        keepWaiting = false;
        callback?.Invoke(this);
    }
}
