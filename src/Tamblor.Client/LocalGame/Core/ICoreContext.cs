namespace Tamblor.Components.LocalGame.QYCore.Game;

/// <summary>
/// The core as its systems see it. Reads and changes in place take effect at once. Events, and whatever changes which entities a
/// system sees, are queued and applied once a tick: system events, entity events, creations, data sets, data removals, destructions.
/// </summary>
public interface ICoreContext
{
    T GetInitializationData<T>();

    /// <summary>Registers a service under its own class. Null removes the entry under <typeparamref name="T"/>.</summary>
    void SetHandle<T>(T? handleObject)
        where T : class;

    /// <summary>The service registered under <typeparamref name="T"/>, or else the first one that is a <typeparamref name="T"/>.</summary>
    T GetHandle<T>()
        where T : class;

    bool TryGetData<T>(Entity entity, out T data)
        where T : struct, IEntityComponentData;

    /// <summary>The stored record itself, to be changed in place. Throws when the entity has none.</summary>
    ref T GetDataUnsafe<T>(Entity entity)
        where T : struct, IEntityComponentData;

    /// <summary>Queues the record. It is dropped if the entity is destroyed first.</summary>
    void SetEntityData<T>(Entity entity, T data)
        where T : struct, IEntityComponentData;

    /// <summary>
    /// Sets the record made by the type's <see cref="IEntityDataProvider{T}"/>, if there is one. This is not queued, so it must not
    /// add an entity to a system that is being walked.
    /// </summary>
    void CreateEntityData<T>(Entity entity)
        where T : struct, IEntityComponentData;

    void RemoveEntityData<T>(Entity entity)
        where T : struct, IEntityComponentData;

    /// <summary>Queues a creation. The callback runs after every matching system has been told of the entity.</summary>
    void CreateEntityDeferred(IEntityComponentData[] data, Action<Entity>? callback = null);

    void DestroyEntityDeferred(Entity entity);

    void RaiseEntityEvent<T>(Entity source, T data)
        where T : struct, IEntityEventData;

    void RaiseSystemEvent<T>(T data)
        where T : struct, ISystemEventData;

    void ForEachCompositionEntity(IEntityCompositionSystem compositionSystem, Action<Entity> action);

    void ForEachCompositionEntity<T>(IEntityCompositionSystem compositionSystem, T data, Action<Entity, T> action);

    /// <summary>Calls the system's own <see cref="IEntityCompositionIterator{T}.Iterate"/> for each member, allocating nothing.</summary>
    void ForEachIterator<T>(IEntityCompositionSystem compositionSystem, T sharedObject);

    void ForEachIterator(IEntityCompositionSystem compositionSystem);

    /// <summary>How many entity ids have been handed out; destroyed entities still count.</summary>
    int GetEntityCount();

    /// <summary>The number of component types.</summary>
    int GetDataCount();

    int GetSystemCount();

    /// <summary>The bytes taken by the component tables.</summary>
    long GetMemoryUsage();
}
