namespace Tamblor.Components.LocalGame.QYCore.Systems;

/// <summary>A part of the simulation. The core learns what a system does from the other contracts that it implements.</summary>
public interface IGameSystem
{
    void OnStart(ICoreContext context);

    void OnStop();
}

/// <summary>Loads what it needs during start-up. No system starts before every initialiser has finished.</summary>
public interface IAsyncInitializer
{
    Task InitializeAsync(ICoreContext context);
}

/// <summary>Runs once for each fixed tick, before that tick's events and entity changes.</summary>
public interface IGameTickUpdateable
{
    void OnGameTickUpdate(uint tickId, float deltaTime);
}

/// <summary>Runs once a frame, after the frame's ticks.</summary>
public interface IUpdateable
{
    void OnUpdate();
}

/// <summary>Runs late in the frame, before every <see cref="ILateUpdateable"/>.</summary>
public interface IPreLateUpdateable
{
    void OnPreLateUpdate();
}

public interface ILateUpdateable
{
    void OnLateUpdate();
}

/// <summary>Marks a system that makes default data; the type comes from the first <see cref="IEntityDataProvider{T}"/> it implements.</summary>
public interface IEntityDataProvider;

/// <summary>Makes the record that <see cref="ICoreContext.CreateEntityData"/> gives an entity.</summary>
public interface IEntityDataProvider<out T> : IEntityDataProvider
    where T : struct, IEntityComponentData
{
    T CreateDataForEntity(Entity entity);
}
