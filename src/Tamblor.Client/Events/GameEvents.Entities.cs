namespace Tamblor.Client.Events;

public static partial class GameEvents
{
    /// <summary>Finds any entity that the current match has ever spawned.</summary>
    public static Func<ushort, GameEntity?>? GetEntity { get; set; }

    /// <summary>Provides the entities that are alive.</summary>
    public static DataEventTemplate<IEnumerable<GameEntity>> GameEntitiesData => Get<DataEventTemplate<IEnumerable<GameEntity>>>();

    /// <summary>The wait for the results, a live view of every entity that the match spawns, and the grid.</summary>
    public static PersistentEventTemplate<DeferredGameOverState, IReadOnlyCollection<GameEntity>, WorldPlane> OnGameInit =>
        Get<PersistentEventTemplate<DeferredGameOverState, IReadOnlyCollection<GameEntity>, WorldPlane>>();

    public static PersistentEventTemplate<GameInfo> OnGameInfo => Get<PersistentEventTemplate<GameInfo>>();

    /// <summary>The entities with which the match began, by id.</summary>
    public static PersistentEventTemplate<Dictionary<ushort, GameEntity>> OnGameCommit =>
        Get<PersistentEventTemplate<Dictionary<ushort, GameEntity>>>();

    public static PersistentEventTemplate<StageData> OnStageChanged => Get<PersistentEventTemplate<StageData>>();

    public static PersistentEventTemplate<GameEntity> OnSpawn => Get<PersistentEventTemplate<GameEntity>>();

    public static PersistentEventTemplate<GameEntity> OnPartyMemberSpawn => Get<PersistentEventTemplate<GameEntity>>();

    public static PersistentEventTemplate<ArraySegment<GameEntity>> OnDespawns => Get<PersistentEventTemplate<ArraySegment<GameEntity>>>();

    /// <summary>The victim, and the entities credited with the kill.</summary>
    public static PersistentEventTemplate<GameEntity, GameEntity[], DeathReason> OnDeath =>
        Get<PersistentEventTemplate<GameEntity, GameEntity[], DeathReason>>();

    public static EventTemplate<GameEntity> OnRespawn => Get<EventTemplate<GameEntity>>();

    /// <summary>Whether anyone leads, who does, and with how many kills.</summary>
    public static Signal<bool, PlayerEntity?, int> OnKillLeader => Get<Signal<bool, PlayerEntity?, int>>();

    /// <summary>The ending has played; with the player that it showed.</summary>
    public static Signal<PlayerEntity?> OnPostGameOver => Get<Signal<PlayerEntity?>>();

    /// <summary>The entity to watch.</summary>
    public static EventTemplate<GameEntity> OnSpectate => Get<EventTemplate<GameEntity>>();

    /// <summary>True when the entity enters the game, false when it despawns.</summary>
    public static PersistentEventTemplate<IVisibilityEntity, bool> OnVisibilityEntityLifeCycle =>
        Get<PersistentEventTemplate<IVisibilityEntity, bool>>();

    /// <summary>True when the bush appears, false when it goes.</summary>
    public static PersistentEventTemplate<IVisibilityNode, bool> OnVisibilityNodeLifeCycle =>
        Get<PersistentEventTemplate<IVisibilityNode, bool>>();
}
