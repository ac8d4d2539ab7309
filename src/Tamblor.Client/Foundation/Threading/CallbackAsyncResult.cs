/*
 * Turns callbacks into something a routine can yield: either object converts to a wait that ends
 * once its completed flag is set. The single form ends on Complete. The counting form ends when
 * Completed has been called the required number of times, or at once on Faulted; only the full
 * count sets Success.
 */
using Tamblor.Client.Events;

namespace Tamblor.Client.Foundation;

/// <summary>Lets a routine wait for a callback.</summary>
public sealed class CallbackAsyncResult(GlobalEventSystem.BaseDelegate? callback = null)
{
    public readonly GlobalEventSystem.BaseDelegate? callback = callback;
    public bool completed;

    public bool keepWaiting => !completed;

    public static implicit operator Wait(CallbackAsyncResult result) => Wait.Until(() => !result.keepWaiting);

    public void Complete()
    {
        completed = true;
        callback?.Invoke();
    }
}

/// <summary>Lets a routine wait until a number of callbacks have arrived, or one has failed.</summary>
public sealed class MultiCallbackAsyncResult(Action<MultiCallbackAsyncResult>? callback = null)
{
    public readonly Action<MultiCallbackAsyncResult>? callback = callback;
    public int counter;
    public int required;
    public bool completed;
    private bool _success;

    public bool keepWaiting => !completed;

    public bool Success => _success;

    public static implicit operator Wait(MultiCallbackAsyncResult result) => Wait.Until(() => !result.keepWaiting);

    public void SetRequiredCalls(int num) => required = num;

    public void Completed()
    {
        // With required at 3, the third call finishes. Only an exact match counts, so the number
        // must be set before the calls arrive.
        if (++counter == required)
        {
            _success = true;
            Finish();
        }
    }

    public void Faulted() => Finish();

    private void Finish()
    {
        completed = true;
        callback?.Invoke(this);
    }
}
