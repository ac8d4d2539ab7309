namespace Tamblor.Client.Events;

public static partial class GameEvents
{
    /// <summary>Finds any entity that the current match has ever spawned.</summary>
    public static Func<ushort, GameEntity?>? GetEntity { get; set; }

    /// <summary>Provides the entities that are alive.</summary>
    public static GameEntitiesDataEvent GameEntitiesData => Get<GameEntitiesDataEvent>();

    /// <summary>The wait for the results, a live view of every entity that the match spawns, and the grid.</summary>
    public static GameInitEvent OnGameInit => Get<GameInitEvent>();

    public static GameInfoEvent OnGameInfo => Get<GameInfoEvent>();

    /// <summary>The entities with which the match began, by id.</summary>
    public static GameCommitEvent OnGameCommit => Get<GameCommitEvent>();

    public static PersistentEventTemplate<StageData> OnStageChanged => Get<PersistentEventTemplate<StageData>>();

    public static GameEntityPersistentEvent OnSpawn => Get<GameEntityPersistentEvent>();

    public static GameEntityPersistentEvent OnPartyMemberSpawn => Get<GameEntityPersistentEvent>();

    public static MultiGameEntityPersistentEvent OnDespawns => Get<MultiGameEntityPersistentEvent>();

    /// <summary>The victim, and the entities credited with the kill.</summary>
    public static GameEntityDeathEvent OnDeath => Get<GameEntityDeathEvent>();

    public static GameEntityPersistentEventTemplate OnRespawn => Get<GameEntityPersistentEventTemplate>();

    /// <summary>Whether anyone leads, who does, and with how many kills.</summary>
    public static KillLeaderEvent OnKillLeader => Get<KillLeaderEvent>();

    /// <summary>The ending has played; with the player that it showed.</summary>
    public static Signal<PlayerEntity?> OnPostGameOver => Get<Signal<PlayerEntity?>>();

    /// <summary>The entity to watch.</summary>
    public static GameEntityPersistentEventTemplate OnSpectate => Get<GameEntityPersistentEventTemplate>();

    /// <summary>True when the entity enters the game, false when it despawns.</summary>
    public static PersistentEventTemplate<IVisibilityEntity, bool> OnVisibilityEntityLifeCycle =>
        Get<PersistentEventTemplate<IVisibilityEntity, bool>>();

    /// <summary>True when the bush appears, false when it goes.</summary>
    public static PersistentEventTemplate<IVisibilityNode, bool> OnVisibilityNodeLifeCycle =>
        Get<PersistentEventTemplate<IVisibilityNode, bool>>();
}
