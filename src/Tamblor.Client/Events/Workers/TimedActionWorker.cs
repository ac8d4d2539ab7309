namespace Tamblor.Events.Data;

/// <summary>Runs its action once a time-out has passed on the game clock. <see cref="TryWork"/> tells whether it is still alive.</summary>
public class TimedActionWorker(Action action, float timeOut, bool repeatable) : ActionWorker(action)
{
    private float endTime = Time.Now + timeOut;
    private readonly float timeOut = timeOut;
    private readonly bool repeat = repeatable;

    public override bool TryWork()
    {
        // Asked as "not yet due" so that a time-out that is not a number runs at every call rather than never.
        if (!(Time.Now < endTime) && Valid)
        {
            base.TryWork();
            Valid = repeat;
            endTime = Time.Now + timeOut;
        }

        return Valid;
    }
}

/// <summary>A <see cref="TimedActionWorker"/> whose action takes a stored value.</summary>
public class TimedActionWorker<T>(Action<T> action, T value, float timeOut, bool repeatable) : ActionWorker<T>(action, value)
{
    private float endTime = Time.Now + timeOut;
    private readonly float timeOut = timeOut;
    private readonly bool repeat = repeatable;

    public override bool TryWork()
    {
        // Asked as "not yet due" so that a time-out that is not a number runs at every call rather than never.
        if (!(Time.Now < endTime) && Valid)
        {
            base.TryWork();
            Valid = repeat;
            endTime = Time.Now + timeOut;
        }

        return Valid;
    }
}
