namespace Tamblor.Client.LocalGame;

/// <summary>Advances the timers of the <see cref="TimeManager"/>, each in its own pass of the core.</summary>
public sealed class TimedEventMultiplexerSystem : BaseSystem, IUpdateable, IGameTickUpdateable, ILateUpdateable
{
    private TimeManager? timeManager;

    public void OnUpdate() => timeManager?.updateHandler.Update(Time.DeltaTime);

    public void OnGameTickUpdate(uint tickId, float deltaTime) => timeManager?.gameUpdateHandler.Update(deltaTime);

    public void OnLateUpdate() => timeManager?.lateUpdateHandler.Update(Time.DeltaTime);

    protected override void OnStart() => timeManager = Context.GetHandle<TimeManager>();
}
