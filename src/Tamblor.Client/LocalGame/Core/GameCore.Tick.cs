namespace Tamblor.Components.LocalGame.QYCore.Systems;

// The frame and the fixed tick. A system or a queued request that fails is logged and the rest go on:
// an exception that reached the frame hook would unhook the core and freeze the level for good.
public abstract partial class GameCore
{
    private readonly Queue<RaisedEvents> systemEvents = new();
    private readonly Queue<RaisedEvents> entityEvents = new();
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

    protected Entity CreateEntityNow(params IEntityComponentData[] componentData)
    {
        Entity entity = ids.Take();
        Store.InitializeData(entity, componentData);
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
        ids.Free(entity);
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
        int entityEventCount = entityEvents.Count;
        Drain(systemEvents, static (_, raised) => raised.DeliverNext(), systemEvents.Count);
        Drain(entityEvents, static (_, raised) => raised.DeliverNext(), entityEventCount);
        Drain(createQueue, static (core, request) => core.ApplyCreation(request.Data, request.Callback));
        Drain(dataCreateQueue, static (core, request) => core.ApplySet(request.Target, request.Index, request.Data));
        Drain(dataRemoveQueue, static (core, request) => core.ApplyRemoval(request.Target, request.Index));
        Drain(destroyQueue, static (core, target) => core.ApplyDestruction(target));
    }

    private void ApplyCreation(IEntityComponentData[] data, Action<Entity>? callback)
    {
        Entity entity = CreateEntityNow(data);
        callback?.Invoke(entity);
    }

    private void ApplySet(Target target, int index, IEntityComponentData data)
    {
        if (!IsAlive(target))
        {
            return;
        }

        bool isNew = !Store.HasTypeData(target.Entity, index);
        Store.SetData(target.Entity, index, data);
        if (isNew)
        {
            AddToMatchingSystems(target.Entity);
        }
    }

    private void ApplyRemoval(Target target, int index)
    {
        if (!IsAlive(target))
        {
            return;
        }

        foreach ((_, Composition composition) in systemEntities)
        {
            if (composition.Requires(index))
            {
                composition.Remove(target.Entity);
            }
        }

        Store.RemoveData(target.Entity, index);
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

    private Target TargetOf(Entity entity) => new(entity, ids.GenerationOf(entity));

    private bool IsAlive(Target target) => Store.Exists(target.Entity) && ids.GenerationOf(target.Entity) == target.Generation;

    private void RunEach<T>(T[] systems, Action<GameCore, T> step)
    {
        foreach (T system in systems)
        {
            Guard(system, step);
        }
    }

    private void Drain<T>(Queue<T> queue, Action<GameCore, T> step, int limit = int.MaxValue)
    {
        for (int i = 0; i < limit && queue.Count > 0; i++)
        {
            Guard(queue.Dequeue(), step);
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
