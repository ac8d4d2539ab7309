namespace Tamblor.Client.LocalGame;

/// <summary>A timer. An action runs at the timer's next update at the earliest, even with a delay of zero or less.</summary>
public interface ITimedEventHandler
{
    void Schedule(Action action, float time);

    void Schedule<T>(Action<T> action, T arg, float time);

    TimedEventHandler.ManagedHandle ScheduleManaged(Action action, float time);

    TimedEventHandler.ManagedHandle ScheduleManaged<T>(Action<T> action, T arg, float time);
}

/// <summary>A timer that counts the steps it is given. Actions that come due together run newest first.</summary>
public sealed partial class TimedEventHandler : ITimedEventHandler
{
    private readonly List<(Action Action, ManagedHandle Handle)> events = [];

    public void Schedule(Action action, float time) => ScheduleManaged(action, time);

    public void Schedule<T>(Action<T> action, T arg, float time) => ScheduleManaged(action, arg, time);

    public ManagedHandle ScheduleManaged<T>(Action<T> action, T arg, float time) => ScheduleManaged(() => action(arg), time);

    public ManagedHandle ScheduleManaged(Action action, float time)
    {
        var handle = new ManagedHandle(time);
        events.Add((action, handle));
        return handle;
    }

    public void Update(float deltaTime)
    {
        // Walking backwards, neither a removal nor an event scheduled by an action disturbs what is still to be visited.
        for (int i = events.Count - 1; i >= 0; i--)
        {
            (Action action, ManagedHandle handle) = events[i];
            if (!handle.Advance(deltaTime))
            {
                continue;
            }

            if (!handle.IsCancelled)
            {
                action();
            }

            if (!handle.IsRestarted)
            {
                events.RemoveAt(i);
            }
        }
    }
}
