namespace Tamblor.Client.Events;

public static partial class GameEvents
{
    /// <summary>Finds any entity that the current match has ever spawned.</summary>
    public static Func<ushort, GameEntity?>? GetEntity { get; set; }

    /// <summary>Provides the entities that are alive.</summary>
    public static GameEntitiesDataEvent GameEntitiesData { get => Get<GameEntitiesDataEvent>(); set => Set(value); }

    /// <summary>The wait for the results, a live view of every entity that the match spawns, and the grid.</summary>
    public static GameInitEvent OnGameInit { get => Get<GameInitEvent>(); set => Set(value); }

    public static GameInfoEvent OnGameInfo { get => Get<GameInfoEvent>(); set => Set(value); }

    /// <summary>The entities with which the match began, by id.</summary>
    public static GameCommitEvent OnGameCommit { get => Get<GameCommitEvent>(); set => Set(value); }

    public static PersistentEventTemplate<CommonLogic.StageData> OnStageChanged { get => Get<PersistentEventTemplate<CommonLogic.StageData>>(); set => Set(value); }

    public static GameEntityPersistentEvent OnSpawn { get => Get<GameEntityPersistentEvent>(); set => Set(value); }

    public static GameEntityPersistentEvent OnPartyMemberSpawn { get => Get<GameEntityPersistentEvent>(); set => Set(value); }

    public static MultiGameEntityPersistentEvent OnDespawns { get => Get<MultiGameEntityPersistentEvent>(); set => Set(value); }

    /// <summary>The victim, and the entities credited with the kill.</summary>
    public static GameEntityDeathEvent OnDeath { get => Get<GameEntityDeathEvent>(); set => Set(value); }

    public static GameEntityPersistentEventTemplate OnRespawn { get => Get<GameEntityPersistentEventTemplate>(); set => Set(value); }

    /// <summary>Whether anyone leads, who does, and with how many kills.</summary>
    public static KillLeaderEvent OnKillLeader { get => Get<KillLeaderEvent>(); set => Set(value); }

    /// <summary>The ending has played; with the player that it showed.</summary>
    public static Signal<PlayerEntity?> OnPostGameOver { get => Get<Signal<PlayerEntity?>>(); set => Set(value); }

    /// <summary>The entity to watch.</summary>
    public static GameEntityPersistentEventTemplate OnSpectate { get => Get<GameEntityPersistentEventTemplate>(); set => Set(value); }

    /// <summary>True when the entity enters the game, false when it despawns.</summary>
    public static PersistentEventTemplate<IVisibilityEntity, bool> OnVisibilityEntityLifeCycle
    {
        get => Get<PersistentEventTemplate<IVisibilityEntity, bool>>();
        set => Set(value);
    }

    /// <summary>True when the bush appears, false when it goes.</summary>
    public static PersistentEventTemplate<IVisibilityNode, bool> OnVisibilityNodeLifeCycle
    {
        get => Get<PersistentEventTemplate<IVisibilityNode, bool>>();
        set => Set(value);
    }
}
