/*
 * Serves the calls that systems make on the core: finding services, reading and changing component
 * data, raising events and walking the members of a composition. Reads and references go straight
 * to the store, while data sets, removals, creations, destructions and events are queued here and
 * applied by ApplyQueues in the fixed tick. Requests about an existing entity carry its current
 * generation, so none is applied to a later entity that reuses the id. CreateEntityData is the
 * exception: it writes at once.
 */
namespace Tamblor.Components.LocalGame.QYCore.Systems;

// What the systems ask of the core.
public abstract partial class GameCore
{
    private const string NotAnIterator = "This system is not registered as a composition iterator";
    private const string NotRegistered = "This system is not registered";

    private readonly OrderedDictionary<Type, object> handles = [];
    private readonly Dictionary<Type, ISystemEventPropagator> systemEventPropagators = [];
    private readonly Dictionary<Type, IEntityEventPropagator> entityEventPropagators = [];
    private readonly Dictionary<int, IEntityDataProvider> dataProviders = [];
    private readonly Dictionary<Type, RaisedEvents> raisedEvents = [];

    public T GetInitializationData<T>() => (gameCreationPayloadContainer ?? throw NotStarted()).GetPayloadAsData<T>();

    public void SetHandle<T>(T? handleObject)
        where T : class
    {
        if (handleObject is null)
        {
            handles.Remove(typeof(T));
        }
        else
        {
            // The key is the object's runtime class, not T: a Foo passed in as IFoo is stored
            // under Foo, and the first GetHandle for IFoo has to find it by scanning.
            handles[handleObject.GetType()] = handleObject;
        }
    }

    public T GetHandle<T>()
        where T : class
    {
        if (handles.TryGetValue(typeof(T), out object? handle))
        {
            return (T)handle;
        }

        T found = handles.Values.OfType<T>().FirstOrDefault()
            ?? throw new InvalidOperationException($"Game-Core has no handle of type {typeof(T).FullName} implemented");
        Log.Warning($"Handle <size=24>{found.GetType().Name}</size> should be registered as <size=24>{typeof(T).Name}</size>"
            + " -- will implicitly register..");
        // Saved under the requested type, so later calls for it succeed at the first lookup and
        // skip both the scan and the warning.
        handles[typeof(T)] = found;
        return found;
    }

    public bool TryGetData<T>(Entity entity, out T data)
        where T : struct, IEntityComponentData =>
        Store.TryGetData(entity, out data);

    public ref T GetDataUnsafe<T>(Entity entity)
        where T : struct, IEntityComponentData =>
        ref Store.GetRef<T>(entity);

    /// <summary>
    /// The record is boxed here, so the queue holds its value at the time of the call. If the
    /// entity has generation 3 now and is destroyed before the queue is drained, its id moves on to
    /// 4 and the request is dropped.
    /// </summary>
    public void SetEntityData<T>(Entity entity, T data)
        where T : struct, IEntityComponentData =>
        dataCreateQueue.Enqueue((TargetOf(entity), EntityData<T>.GetIndex(), data));

    /// <summary>
    /// Does nothing when no provider is registered for the type. Providers are stored by the index
    /// from typeIndices and looked up by EntityData's index, so the two numberings must agree.
    /// </summary>
    public void CreateEntityData<T>(Entity entity)
        where T : struct, IEntityComponentData
    {
        int index = EntityData<T>.GetIndex();
        if (dataProviders.GetValueOrDefault(index) is IEntityDataProvider<T> provider)
        {
            IEntityComponentData data = provider.CreateDataForEntity(entity);
            if (Store.Exists(entity))
            {
                SetEntityData(entity, index, data);
            }
        }
    }

    public void RemoveEntityData<T>(Entity entity)
        where T : struct, IEntityComponentData =>
        dataRemoveQueue.Enqueue((TargetOf(entity), EntityData<T>.GetIndex()));

    /// <summary>
    /// The array is queued by reference, so it must not be changed before the tick applies it. Data
    /// sets, removals and destructions queued by the callback still apply in the same tick, because
    /// their queues are drained after this one.
    /// </summary>
    public void CreateEntityDeferred(IEntityComponentData[] data, Action<Entity>? callback = null) => createQueue.Enqueue((data, callback));

    public void DestroyEntityDeferred(Entity entity) => destroyQueue.Enqueue(TargetOf(entity));

    public void RaiseEntityEvent<T>(Entity source, T data)
        where T : struct, IEntityEventData
    {
        RaisedEntityEvents<T> raised = Raised(static core => new RaisedEntityEvents<T>(core.entityEventPropagators));
        raised.Enqueue(source, data);
        // The record waits in its typed queue and this entry marks its turn. Raising A, B, A adds
        // three entries, two of them the same object, so delivery keeps that order.
        entityDataEventCurrent.Enqueue(raised);
    }

    public void RaiseSystemEvent<T>(T data)
        where T : struct, ISystemEventData
    {
        RaisedSystemEvents<T> raised = Raised(static core => new RaisedSystemEvents<T>(core.systemEventPropagators));
        raised.Enqueue(data);
        systemDataEventCurrent.Enqueue(raised);
    }

    public void ForEachCompositionEntity(IEntityCompositionSystem compositionSystem, Action<Entity> action) =>
        ForEachCompositionEntity(compositionSystem, action, static (entity, action) => action(entity));

    /// <summary>
    /// The walk runs over the live member set, so the action must not add members to it; queued
    /// requests leave the set alone until the tick.
    /// </summary>
    public void ForEachCompositionEntity<T>(IEntityCompositionSystem compositionSystem, T data, Action<Entity, T> action)
    {
        foreach (Entity entity in MembersOf(compositionSystem, NotRegistered))
        {
            action(entity, data);
        }
    }

    public void ForEachIterator<T>(IEntityCompositionSystem compositionSystem, T sharedObject)
    {
        var iterator = compositionSystem as IEntityCompositionIterator<T> ?? throw new InvalidOperationException(NotAnIterator);
        foreach (Entity entity in MembersOf(compositionSystem, NotAnIterator))
        {
            iterator.Iterate(entity, sharedObject);
        }
    }

    public void ForEachIterator(IEntityCompositionSystem compositionSystem)
    {
        var iterator = compositionSystem as IEntityCompositionIterator ?? throw new InvalidOperationException(NotAnIterator);
        foreach (Entity entity in MembersOf(compositionSystem, NotAnIterator))
        {
            iterator.Iterate(entity);
        }
    }

    public int GetEntityCount() => numEntities;

    public int GetDataCount() => typeIndices.Count;

    public int GetSystemCount() => gameSystems.Count;

    public long GetMemoryUsage() => ecsCore?.GetMemoryUsage() ?? 0;

    private HashSet<Entity> MembersOf(IEntityCompositionSystem system, string failure) =>
        systemEntities.TryGetValue(system, out Composition? composition)
            ? composition.Members
            : throw new InvalidOperationException(failure);

    /// <summary>
    /// Keeps one queue object per closed event type, made on first use. The factory receives the
    /// core as an argument, which lets callers pass static lambdas that capture nothing.
    /// </summary>
    private T Raised<T>(Func<GameCore, T> create)
        where T : RaisedEvents
    {
        if (!raisedEvents.TryGetValue(typeof(T), out RaisedEvents? raised))
        {
            raisedEvents[typeof(T)] = raised = create(this);
        }

        return (T)raised;
    }
}
