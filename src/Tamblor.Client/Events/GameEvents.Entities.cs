namespace Tamblor.Client.Events;

public static partial class GameEvents
{
    /// <summary>Finds any entity that the current match has ever spawned.</summary>
    public static Func<ushort, GameEntity?>? GetEntity { get; set; }

    /// <summary>Provides the entities that are alive.</summary>
    public static DataEventTemplate<IEnumerable<GameEntity>> GameEntitiesData => Get<DataEventTemplate<IEnumerable<GameEntity>>>();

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

    /// <summary>The entity to watch.</summary>
    public static EventTemplate<GameEntity> OnSpectate => Get<EventTemplate<GameEntity>>();

    /// <summary>True when the entity enters the game, false when it despawns.</summary>
    public static PersistentEventTemplate<IVisibilityEntity, bool> OnVisibilityEntityLifeCycle =>
        Get<PersistentEventTemplate<IVisibilityEntity, bool>>();

    /// <summary>True when the bush appears, false when it goes.</summary>
    public static PersistentEventTemplate<IVisibilityNode, bool> OnVisibilityNodeLifeCycle =>
        Get<PersistentEventTemplate<IVisibilityNode, bool>>();
}
