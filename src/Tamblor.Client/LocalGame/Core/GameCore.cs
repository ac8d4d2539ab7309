using Tamblor.Client.Reflection;

namespace Tamblor.Components.LocalGame.QYCore.Systems;

/// <summary>
/// The entity-component-system under the practice level and the tutorial. A level derives from it, registers its services as handles
/// and requires its systems in <see cref="OnStarting"/>. A core starts once, and only one runs at a time.
/// </summary>
public abstract partial class GameCore : ICoreContext
{
    public const int TicksPerSecond = 30;

    /// <summary>The cores that have joined the engine's frame loop and not yet left it.</summary>
    private static readonly HashSet<GameCore> inFrameLoop = [];

    private Dictionary<Type, int> typeIndices = [];
    private ECSCore? ecsCore;
    private readonly OrderedDictionary<IEntityCompositionSystem, Composition> systemEntities = new(ReferenceEqualityComparer.Instance);
    private readonly List<IGameSystem> gameSystems = [];
    private List<Type>? requiredSystemTypes = [];
    private bool isDestroyed;
    private IGameCreationPayloadContainer? gameCreationPayloadContainer;

    private ECSCore Store => ecsCore ?? throw NotStarted();

    /// <summary>Starts up, returning early if an initialiser has to wait. A failure is logged, and the core then never ticks.</summary>
    public void Start(IGameCreationPayloadContainer gameStartParameters)
    {
        gameCreationPayloadContainer = gameStartParameters;
        OnStarting();
        _ = StartUpAsync();
    }

    /// <summary>Gives the engine its frame loop back as it was before any core joined it. The worlds stay as they stand, stopped.</summary>
    public static void ResetFrameLoop()
    {
        foreach (GameCore core in inFrameLoop.ToArray())
        {
            core.LeaveFrameLoop();
        }
    }

    public void Destroy()
    {
        if (isDestroyed)
        {
            return;
        }

        isDestroyed = true;
        LeaveFrameLoop();
        gameSystems.ForEach(Stop);

        Entity[] members = [.. systemEntities.Values.SelectMany(composition => composition.Members).Distinct()];
        foreach (Entity entity in members)
        {
            DestroyEntityNow(entity);
        }

        OnDestroyed();
        GameLog.Warning($"Unloaded {members.Length} entities and {gameSystems.Count} systems");
    }

    /// <summary>Adds a system. Systems of equal priority run in the order in which they were first required.</summary>
    protected void Require<T>()
        where T : IGameSystem
    {
        if (typeof(T).IsAbstract)
        {
            throw new ArgumentException($"Cannot require an interface or abstract type: {typeof(T).Name}");
        }

        if (requiredSystemTypes is null)
        {
            throw new InvalidOperationException("You cannot call this method at this time");
        }

        if (!requiredSystemTypes.Contains(typeof(T)))
        {
            requiredSystemTypes.Add(typeof(T));
        }
    }

    protected virtual void OnStarting()
    {
    }

    protected virtual void OnStarted()
    {
    }

    protected abstract void OnEntityDestroyed(Entity entity);

    protected abstract void OnDestroyed();

    private static InvalidOperationException NotStarted() => new("The core has not been started");

    private static IEnumerable<Type> TypesImplementing<T>() =>
        AssemblyCache.GetAllTypes
            .Where(type => type is { IsAbstract: false, ContainsGenericParameters: false } && type.IsAssignableTo(typeof(T)));

    private static void Stop(IGameSystem system)
    {
        try
        {
            system.OnStop();
        }
        catch (Exception error)
        {
            GameLog.Error($"Error stopping system {system.GetType().Name}: {error.Message}");
        }
    }

    private void LeaveFrameLoop()
    {
        OrvekEvents.onUpdate -= Update;
        OrvekEvents.onLateUpdate -= LateUpdate;
        inFrameLoop.Remove(this);
    }

    private async Task StartUpAsync()
    {
        try
        {
            Type[] dataTypes = [.. TypesImplementing<IEntityComponentData>().Where(type => type.IsValueType)];
            GameLog.Warning($"Found {dataTypes.Length} data types -- {dataTypes.Length * ECSCore.MaxEntityCount} total data entries");
            typeIndices = dataTypes.Select((type, index) => (type, index)).ToDictionary();
            ecsCore = new ECSCore(typeIndices);
            SystemDependencies.Start(TypesImplementing<ISystemDependency>().Where(type => type.IsClass), this);
            CreateSystems();

            foreach (IAsyncInitializer initializer in gameSystems.OfType<IAsyncInitializer>())
            {
                await initializer.InitializeAsync(this);
            }

            // A level may be left while it is still starting, before or while its initialisers run.
            if (!isDestroyed)
            {
                StartSystems();
            }
        }
        catch (Exception error)
        {
            GameLog.Exception(error);
        }
    }

    private void CreateSystems()
    {
        foreach (Type type in requiredSystemTypes ?? [])
        {
            var system = (IGameSystem)Activator.CreateInstance(type)!;
            if (system is IEntityDataProvider provider)
            {
                // A later provider of a type takes over from an earlier one.
                dataProviders[typeIndices[Composition.ArgumentsOf(type, typeof(IEntityDataProvider<>)).FirstOrDefault()
                    ?? throw new InvalidOperationException($"Cannot find IEntityDataProvider<T> in {type}")]] = provider;
            }

            if (system is IEntityCompositionSystem compositionSystem)
            {
                systemEntities.Add(compositionSystem, new Composition(compositionSystem, Store, typeIndices));
            }

            if (system is IEventDataListener listener)
            {
                Subscribe(listener);
            }

            gameSystems.Add(system);
        }

        requiredSystemTypes = null;
    }

    private void Subscribe(IEventDataListener listener)
    {
        foreach (Type type in Composition.ArgumentsOf(listener.GetType(), typeof(ISystemEventListener<>)))
        {
            PropagatorOf(systemEventPropagators, type, typeof(SystemSystemEventPropagator<>)).Subscribe(listener);
        }

        foreach (Type type in Composition.ArgumentsOf(listener.GetType(), typeof(IEntityEventListener<>)))
        {
            PropagatorOf(entityEventPropagators, type, typeof(EntityEventPropagator<>)).Subscribe(listener);
        }
    }

    private static T PropagatorOf<T>(Dictionary<Type, T> propagators, Type eventType, Type propagatorType)
        where T : class
    {
        if (!propagators.TryGetValue(eventType, out T? propagator))
        {
            propagators[eventType] = propagator = (T)Activator.CreateInstance(propagatorType.MakeGenericType(eventType))!;
        }

        return propagator;
    }

    private void StartSystems()
    {
        foreach (IGameSystem system in Priority.Order<IGameSystem>(gameSystems))
        {
            system.OnStart(this);
        }

        gameTickUpdateables = Priority.Order<IGameTickUpdateable>(gameSystems);
        updateables = Priority.Order<IUpdateable>(gameSystems);
        preLateUpdateables = Priority.Order<IPreLateUpdateable>(gameSystems);
        lateUpdateables = Priority.Order<ILateUpdateable>(gameSystems);
        OrvekEvents.onUpdate += Update;
        OrvekEvents.onLateUpdate += LateUpdate;
        inFrameLoop.Add(this);

        GameTime.TickRate = TicksPerSecond;
        OnStarted();
        GameTime.Start();
    }
}
