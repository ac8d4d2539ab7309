namespace Tamblor.Components.LocalGame.QYCore.Systems;

// The frame and the fixed tick. A system or a queued request that fails is logged and the rest go on:
// an exception that reached the frame hook would unhook the core and freeze the level for good.
public abstract partial class GameCore
{
    // Each entry stands for the oldest record of its type not yet delivered, so the order of raising is kept across types.
    private readonly Queue<RaisedEvents> systemDataEventCurrent = new();
    private readonly Queue<RaisedEvents> systemDataEventTemp = new();
    private readonly Queue<RaisedEvents> entityDataEventCurrent = new();
    private readonly Queue<RaisedEvents> entityDataEventTemp = new();
    private readonly Stack<Entity> recyclableEntities = new();

    /// <summary>Changes whenever an id is taken or freed, which tells a queued request that its entity is gone.</summary>
    private readonly int[] generations = new int[ECSCore.MaxEntityCount];
    private readonly Queue<(IEntityComponentData[] Data, Action<Entity>? Callback)> createQueue = new();
    private readonly Queue<(Target Target, int Index, IEntityComponentData Data)> dataCreateQueue = new();
    private readonly Queue<(Target Target, int Index)> dataRemoveQueue = new();
    private readonly Queue<Target> destroyQueue = new();
    private IGameTickUpdateable[] gameTickUpdateables = [];
    private IUpdateable[] updateables = [];
    private IPreLateUpdateable[] preLateUpdateables = [];
    private ILateUpdateable[] lateUpdateables = [];
    private float accumulator;
    private uint tick;

    /// <summary>The next id never handed out, which is also how many have been.</summary>
    private int numEntities;

    protected Entity CreateEntityNow(params IEntityComponentData[] componentData)
    {
        bool isNew = !recyclableEntities.TryPop(out Entity entity);
        if (isNew)
        {
            entity = numEntities;
        }

        Store.InitializeData(entity, componentData);
        if (isNew)
        {
            numEntities++;
        }

        generations[entity]++;
        AddToMatchingSystems(entity);
        return entity;
    }

    protected void DestroyEntityNow(Entity entity)
    {
        if (!Store.Exists(entity))
        {
            throw new InvalidOperationException(AlreadyDestroyed(entity));
        }

        foreach ((_, Composition composition) in systemEntities)
        {
            composition.Remove(entity);
        }

        Store.ClearEntity(entity);
        generations[entity]++;
        recyclableEntities.Push(entity);
        OnEntityDestroyed(entity);
    }

    private static string AlreadyDestroyed(Entity entity) => $"Entity {entity} already destroyed... watch what you are doing";

    private void Update()
    {
        accumulator += Time.UnscaledDeltaTime;
        while (accumulator >= GameTime.GameTick && !isDestroyed)
        {
            accumulator -= GameTime.GameTick;
            tick++;
            RunEach(gameTickUpdateables, static (core, system) => system.OnGameTickUpdate(core.tick, GameTime.GameTick));
            ApplyQueues();
            Guard(GameTime.GameTick, static (_, step) => DynamicAction.Update(step));
            GameTime.Update();
        }

        RunEach(updateables, static (_, system) => system.OnUpdate());
    }

    private void LateUpdate()
    {
        RunEach(preLateUpdateables, static (_, system) => system.OnPreLateUpdate());
        RunEach(lateUpdateables, static (_, system) => system.OnLateUpdate());
    }

    private void ApplyQueues()
    {
        // Events raised by a listener wait for the next tick; the other queues run until they are empty.
        MoveAll(systemDataEventCurrent, systemDataEventTemp);
        MoveAll(entityDataEventCurrent, entityDataEventTemp);
        Drain(systemDataEventTemp, static (_, raised) => raised.DeliverNext());
        Drain(entityDataEventTemp, static (_, raised) => raised.DeliverNext());
        Drain(createQueue, static (core, request) => core.ApplyCreation(request.Data, request.Callback));
        Drain(dataCreateQueue, static (core, request) =>
        {
            if (core.IsAlive(request.Target))
            {
                core.SetEntityData(request.Target.Entity, request.Index, request.Data);
            }
        });
        Drain(dataRemoveQueue, static (core, request) =>
        {
            if (core.IsAlive(request.Target))
            {
                core.RemoveEntityData(request.Target.Entity, request.Index);
            }
        });
        Drain(destroyQueue, static (core, target) => core.ApplyDestruction(target));
    }

    private static void MoveAll(Queue<RaisedEvents> from, Queue<RaisedEvents> to)
    {
        while (from.TryDequeue(out RaisedEvents? raised))
        {
            to.Enqueue(raised);
        }
    }

    private void ApplyCreation(IEntityComponentData[] data, Action<Entity>? callback)
    {
        Entity entity = CreateEntityNow(data);
        callback?.Invoke(entity);
    }

    private void SetEntityData(Entity entity, int index, IEntityComponentData data)
    {
        bool isNew = !Store.HasTypeData(entity, index);
        Store.SetData(entity, index, data);
        if (isNew)
        {
            AddToMatchingSystems(entity);
        }
    }

    // The systems that lose the entity still see the data in OnRemoved.
    private void RemoveEntityData(Entity entity, int index)
    {
        foreach ((_, Composition composition) in systemEntities)
        {
            if (composition.Requires(index))
            {
                composition.Remove(entity);
            }
        }

        Store.RemoveData(entity, index);
    }

    private void ApplyDestruction(Target target)
    {
        if (IsAlive(target))
        {
            DestroyEntityNow(target.Entity);
        }
        else
        {
            GameLog.Error(AlreadyDestroyed(target.Entity));
        }
    }

    private void AddToMatchingSystems(Entity entity)
    {
        foreach ((_, Composition composition) in systemEntities)
        {
            composition.AddIfMatching(entity);
        }
    }

    private Target TargetOf(Entity entity) => new(entity, generations[entity]);

    private bool IsAlive(Target target) => Store.Exists(target.Entity) && generations[target.Entity] == target.Generation;

    private void RunEach<T>(T[] systems, Action<GameCore, T> step)
    {
        foreach (T system in systems)
        {
            Guard(system, step);
        }
    }

    private void Drain<T>(Queue<T> queue, Action<GameCore, T> step)
    {
        while (queue.TryDequeue(out T? request))
        {
            Guard(request, step);
        }
    }

    private void Guard<T>(T subject, Action<GameCore, T> step)
    {
        // A system may end the level in the middle of a frame.
        if (isDestroyed)
        {
            return;
        }

        try
        {
            step(this, subject);
        }
        catch (Exception error)
        {
            GameLog.Exception(error);
        }
    }

    /// <summary>The entity that held an id when a request was queued, as opposed to a later one on the same id.</summary>
    private readonly record struct Target(Entity Entity, int Generation);
}
