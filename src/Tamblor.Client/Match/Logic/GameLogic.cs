using System.Data;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Tamblor.Client.Reflection;

namespace Tamblor.Client.Match;

/// <summary>Marks the logic that plays a game mode.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class GameModeDefinition(GameMode gameMode) : Attribute
{
    public GameMode GameMode { get; set; } = gameMode;
}

/// <summary>The base of every mode's logic: it knows the match's entities. One lives for one match.</summary>
public abstract partial class GameLogic
{
    private static Dictionary<GameMode, Type>? _gameModes;

    /// <summary>The arena's grid; the map is loaded before the logic is made.</summary>
    protected WorldPlane plane { get; } = MapUtility.GetPlane();

    protected DeferredGameOverState gameOverStateObject { get; } = new();

    protected IVfxSpawnHandle vfxHandle { get; } = VfxObject.vfxPoolInstance;

    protected IVisualsPooler visualsPoolHandle { get; private set; } = null!;

    protected IAnimalCatalog animalCatalog { get; private set; } = null!;

    /// <summary>Every entity that the match has ever spawned.</summary>
    protected Dictionary<ushort, GameEntity> knownEntities { get; } = [];

    protected Dictionary<ushort, GameEntity> aliveEntities { get; } = [];

    protected List<PlayerEntity> players { get; } = [];

    protected GameInfo gameInfo { get; private set; } = null!;

    public virtual bool HasStarted => false;

    /// <summary>Finds the logic class of every game mode, once for the run of the application.</summary>
    public static void PreInitialization() => _gameModes ??= FindGameModes();

    /// <summary>Applies the server's variables and makes the logic of the match's mode. The map must be loaded.</summary>
    public static GameLogic Init(GameInfo gameInfo, GameVars gameVars, IVisualsPooler visualsPooler, IAnimalCatalog animalCatalog)
    {
        ClientMatchConfiguration.ApplyGameVarAttributes(gameVars);
        PreInitialization();
        Type mode = _gameModes!.GetValueOrDefault(gameInfo.gameMode)
            ?? throw new Exception($"Game mode doesn't exist{gameInfo.gameMode}");
        var logic = (GameLogic)Activator.CreateInstance(mode)!;
        logic.Initialize(gameInfo, visualsPooler, animalCatalog);
        GameEvents.GameEntitiesData.Subscribe(logic.ProvideEntities);
        GameEvents.OnGameInit.Invoke(logic.gameOverStateObject, logic.knownEntities.Values, logic.plane);
        GameEvents.OnGameInfo.Invoke(gameInfo, clear: false);
        DiscordUtility.SetActivity(gameInfo.gameMode.LocalizedName().ToLocalized(), "");
        return logic;
    }

    public void Initialize(GameInfo gameInfo, IVisualsPooler visualsPooler, IAnimalCatalog animalCatalog) =>
        (this.gameInfo, visualsPoolHandle, this.animalCatalog) = (gameInfo, visualsPooler, animalCatalog);

    public IEnumerable<GameEntity> ProvideEntities() => aliveEntities.Values;

    /// <summary>Takes the entities of the commit. <paramref name="reader"/> stands behind them; a mode reads its own part last.</summary>
    public virtual void OnCommit(GameEntity[] allEntities, NetworkDataReader reader)
    {
        Array.ForEach(allEntities, AddNewEntity);
        GameEvents.GetEntity = GetGameEntity;
        OnInitialized();
    }

    public GameEntity? GetGameEntity(ushort id) => knownEntities.GetValueOrDefault(id);

    public bool TryGetEntity<T>(ushort id, [NotNullWhen(true)] out T? entity)
        where T : GameEntity => (entity = GetGameEntity(id) as T) is not null;

    public T? ForceTryGetEntity<T>(ushort id)
        where T : GameEntity => TryGetEntity(id, out T? entity) ? entity : null;

    public void InitializeProtocolDelegates() => OnProtocolDelegatesInitialization();

    /// <summary>Starts the tick, and first runs the ticks that loading has cost.</summary>
    public abstract void StartSimulation(float lostTimeInLoading);

    /// <summary>Stops the match for good.</summary>
    public virtual void Kill() => players.ForEach(player => player.ResetAbilities());

    /// <summary>The lobby's word on the match is in: nothing more of it will be played.</summary>
    public void OnFinalizedMatchResult(FinalizedMatchResult result) => Kill();

    /// <summary>Despawns every entity that still exists, one by one: a failure of one is logged and the others still go.</summary>
    public void Despawn()
    {
        foreach (GameEntity entity in knownEntities.Values.Where(entity => !entity.IsDestroyed))
        {
            Callbacks.InvokeEach(entity.Despawn);
        }
    }

    /// <summary>Despawns everything, as the match unloads.</summary>
    public virtual void Clear()
    {
        Despawn();
        GameEvents.GetEntity = null;
    }

    protected void AddNewEntity(GameEntity entity)
    {
        if (entity.formerId is { } former && knownEntities.GetValueOrDefault(former) == entity)
        {
            knownEntities.Remove(former);
            aliveEntities.Remove(former);
        }

        entity.formerId = null;
        if (aliveEntities.ContainsKey(entity.id) || !knownEntities.TryAdd(entity.id, entity))
        {
            GameLog.Info($"Entity {entity} already has been spawned!");
            return;
        }

        Track(entity);
        if (entity is PlayerEntity player)
        {
            players.Add(player);
        }
    }

    /// <summary>Counts an entity as alive until it next dies or despawns. Harmless to repeat.</summary>
    protected void Track(GameEntity entity)
    {
        aliveEntities[entity.id] = entity;
        entity.onHandleDamaged -= HandleEntityOnDamaged;
        entity.onHandleDamaged += HandleEntityOnDamaged;
        entity.onDespawn.RemoveListener(OnEntityDespawnEvent);
        entity.onDespawn.AddListener(OnEntityDespawnEvent);
    }

    /// <summary>The last step of every tick before the match is finished.</summary>
    protected virtual void OnGameLoopUpdate()
    {
    }

    protected virtual void OnInitialized()
    {
    }

    /// <summary>Registers the handlers of the server's messages.</summary>
    protected virtual void OnProtocolDelegatesInitialization()
    {
    }

    private static Dictionary<GameMode, Type> FindGameModes()
    {
        Dictionary<GameMode, Type> modes = [];
        foreach (Type type in AssemblyCache.GetAllTypes.Where(type => type.IsSubclassOf(typeof(GameLogic))))
        {
            if (type.GetCustomAttribute<GameModeDefinition>() is { } definition && !modes.TryAdd(definition.GameMode, type))
            {
                throw new EvaluateException($"Conflicting game mode {type}");
            }
        }

        return modes;
    }

    private void OnEntityDespawnEvent(GameEntity entity) => aliveEntities.Remove(entity.id);

    private void HandleEntityOnDamaged(GameEntity victim, DamageEventRawData raw) =>
        victim.onDamaged.Invoke(new DamageEventData(GetGameEntity(raw.InstigatorID) ?? victim, raw.NewHealth, raw.Damage));
}

public static class GameLogicExtensions
{
    /// <summary>The running match's entity of this id, if it is a <typeparamref name="T"/>.</summary>
    public static T? ToGameEntity<T>(this ushort id)
        where T : GameEntity => GameEvents.GetEntity?.Invoke(id) as T;

    public static T? GetGameEntity<T>(this NetworkDataReader reader)
        where T : GameEntity => reader.GetUShort().ToGameEntity<T>();
}
