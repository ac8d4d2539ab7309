namespace Tamblor.Client.LocalGame;

public interface ITimedEventProvider
{
    /// <summary>The timer of a name, such as <see cref="TimeManager.GameUpdate"/>.</summary>
    T GetTimer<T>(string timerId);
}

/// <summary>A core's named timers. They run only when the core requires <see cref="TimedEventMultiplexerSystem"/>.</summary>
public sealed class TimeManager : ISystemDependency, ITimedEventProvider
{
    /// <summary>Counts scaled frame time.</summary>
    public const string Update = "update";

    /// <summary>Counts the core's ticks, and so real time.</summary>
    public const string GameUpdate = "gameUpdate";

    /// <summary>Counts scaled frame time, late in the frame.</summary>
    public const string LateUpdate = "lateUpdate";

    private readonly Dictionary<string, ITimedEventHandler> timedEventHandlers = [];

    public readonly TimedEventHandler updateHandler = new();

    public readonly TimedEventHandler gameUpdateHandler = new();

    public readonly TimedEventHandler lateUpdateHandler = new();

    /// <summary>The timers keep no hold on the core; the context is taken only because every core passes it.</summary>
    public TimeManager(ICoreContext coreContext)
    {
        AddTimedEventHandler(Update, updateHandler);
        AddTimedEventHandler(GameUpdate, gameUpdateHandler);
        AddTimedEventHandler(LateUpdate, lateUpdateHandler);
    }

    public T GetTimer<T>(string timerId) =>
        (T)(object)(timedEventHandlers.GetValueOrDefault(timerId) ?? throw new KeyNotFoundException($"No such timed event handler: {timerId}"));

    public void AddTimedEventHandler(string id, TimedEventHandler timedEventHandler) => timedEventHandlers.Add(id, timedEventHandler);

    public void AdvanceUpdate(float deltaTime) => updateHandler.Update(deltaTime);

    public void AdvanceGameUpdate(float deltaTime) => gameUpdateHandler.Update(deltaTime);

    public void AdvanceLateUpdate(float deltaTime) => lateUpdateHandler.Update(deltaTime);

    public void OnSafeStart()
    {
    }
}
