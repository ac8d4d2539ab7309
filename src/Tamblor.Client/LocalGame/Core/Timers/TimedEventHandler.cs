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
    private readonly Queue<ITimedEventAction> pendingEvents = new();
    private readonly List<ITimedEventAction> activeEvents = [];

    /// <summary>The timer's view of one scheduled action.</summary>
    private interface ITimedEventAction
    {
        /// <summary>Counts a step. True when the action is due.</summary>
        bool Update(float deltaTime);

        /// <summary>After the action has run: whether it is done with.</summary>
        bool Delete();

        void Execute();
    }

    public void Schedule(Action action, float time) => pendingEvents.Enqueue(new TimedEvent(0, time, action));

    public void Schedule<T>(Action<T> action, T arg, float time) => pendingEvents.Enqueue(new TimedEvent<T>(0, time, action, arg));

    public ManagedHandle ScheduleManaged(Action action, float time)
    {
        var handle = new ManagedHandle(time);
        pendingEvents.Enqueue(new ManagedTimedEvent(action, handle));
        return handle;
    }

    public ManagedHandle ScheduleManaged<T>(Action<T> action, T arg, float time)
    {
        var handle = new ManagedHandle(time);
        pendingEvents.Enqueue(new ManagedTimedEvent<T>(action, arg, handle));
        return handle;
    }

    public void Update(float deltaTime)
    {
        while (pendingEvents.TryDequeue(out ITimedEventAction? scheduled))
        {
            activeEvents.Add(scheduled);
        }

        // Walking backwards, a removal never shifts an event still to be visited; what an action schedules waits for the next step.
        for (int i = activeEvents.Count - 1; i >= 0; i--)
        {
            ITimedEventAction timed = activeEvents[i];
            if (!timed.Update(deltaTime))
            {
                continue;
            }

            timed.Execute();
            if (timed.Delete())
            {
                activeEvents.RemoveAt(i);
            }
        }
    }

    // Each record is held as one object, so its count goes on from step to step.
    private sealed record TimedEvent(float startTime, float duration, Action eventAction) : ITimedEventAction
    {
        public float startTime { get; private set; } = startTime;

        public bool Update(float deltaTime) => duration <= (startTime += deltaTime);

        public bool Delete() => true;

        public void Execute() => eventAction();
    }

    private sealed record TimedEvent<T>(float startTime, float duration, Action<T> eventAction, T value) : ITimedEventAction
    {
        public float startTime { get; private set; } = startTime;

        public bool Update(float deltaTime) => duration <= (startTime += deltaTime);

        public bool Delete() => true;

        public void Execute() => eventAction(value);
    }

    private sealed record ManagedTimedEvent(Action eventAction, ManagedHandle managedHandle) : ITimedEventAction
    {
        public bool Update(float deltaTime) => managedHandle.Advance(deltaTime);

        public bool Delete() => !managedHandle.IsRestarted;

        public void Execute()
        {
            if (!managedHandle.IsCancelled)
            {
                eventAction();
            }
        }
    }

    private sealed record ManagedTimedEvent<T>(Action<T> eventAction, T value, ManagedHandle managedHandle) : ITimedEventAction
    {
        public bool Update(float deltaTime) => managedHandle.Advance(deltaTime);

        public bool Delete() => !managedHandle.IsRestarted;

        public void Execute()
        {
            if (!managedHandle.IsCancelled)
            {
                eventAction(value);
            }
        }
    }
}
