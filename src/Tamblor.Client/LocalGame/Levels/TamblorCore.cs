/*
 * Builds the part that levels have in common. The constructor creates the scene root and registers
 * the services, so that systems can look them up. On starting, the shared systems are required
 * group by group and then the level adds its own in OnSystemStarting; once started,
 * OnSystemStarted lets it spawn entities. Destruction ends the log forwarding and removes the
 * root.
 */
namespace Tamblor.Client.LocalGame;

public interface IRootSceneObjectProvider
{
    SceneObject Root { get; set; }
}

/// <summary>What every level has: a root in the scene, the services that systems look up, and the systems of the game's rules.</summary>
public abstract class TamblorCore : GameCore, IRootSceneObjectProvider
{
    private SceneObject? root;

    protected TamblorCore(
        IVfxSpawnHandle vfxSpawnHandle,
        IVfxPoolHandle vfxPoolHandle,
        GameAssetProvider gameAssetProvider,
        SceneObjectManager sceneObjectManager)
    {
        // The subscription lasts until OnDestroyed. While two levels exist at once, each entry is
        // forwarded twice.
        Log.onLog += Forward;
        root = new SceneObject($"CORE - ROOT - TAMBLOR WORLD | {GetType().Name}");
        AssetProvider = gameAssetProvider;
        SetHandle(vfxSpawnHandle);
        SetHandle(vfxPoolHandle);
        SetHandle(gameAssetProvider);
        SetHandle(sceneObjectManager);
        // Registered under the interface, so that systems can ask for the root without knowing the
        // level's type.
        SetHandle<IRootSceneObjectProvider>(this);
    }

    /// <summary>The level's root in the scene; none once the level is destroyed. The root is the level's own and is never replaced.</summary>
    public SceneObject Root
    {
        // Null once the level is destroyed, in spite of the non-nullable type, so code that may
        // run that late has to check.
        get => root!;
        // The interface demands a setter; assigning to it has no effect.
        set { }
    }

    public GameAssetProvider AssetProvider { get; }

    // The order breaks ties of priority, and is also the order in which systems hear of an entity or an event.
    protected sealed override void OnStarting()
    {
        // The method is sealed, so a level cannot drop or reorder the shared systems, and its own
        // always come after them. On equal priority the shared ones therefore go first.
        RequireWorld();
        RequireRules();
        RequireHud();
        RequireActions();
        OnSystemStarting();
    }

    /// <summary>
    /// Entities are spawned only after the systems have been required and started, so that none is
    /// missed by a system that comes later.
    /// </summary>
    protected sealed override void OnStarted() => OnSystemStarted();

    /// <summary>
    /// An override has to call this one, or the log subscription and the root outlive the level.
    /// </summary>
    protected override void OnDestroyed()
    {
        Log.onLog -= Forward;
        // The root may already have gone with its scene, in which case there is nothing left to
        // destroy.
        if (root.IsAlive())
        {
            root.DestroyNow();
            root = null;
        }
    }

    /// <summary>Where a level requires its own systems.</summary>
    protected virtual void OnSystemStarting()
    {
    }

    /// <summary>Where a level spawns its entities.</summary>
    protected virtual void OnSystemStarted()
    {
    }

    private static void Forward(Log entry) => GameLog.Warning($"<color=lime>[LOG]</color> {entry.message}");

    private void RequireWorld()
    {
        Require<OrvekTransformSystem>();
        Require<AbilityConfigInitializerSystem>();
        Require<WorldTranslationSystem>();
        Require<CameraSystem>();
        Require<TimedEventMultiplexerSystem>();
        Require<CharacterSystem>();
        Require<GridBasedPhysicsSystem>();
        // Its priority of int.MaxValue already puts it at the front of the tick, so its place in
        // this list matters for the order in which it hears of entities and events.
        Require<LocalInputDevicesHandlerSystem>();
        Require<EntityMovementSystem>();
        Require<TrajectorySystem>();
        Require<WaterSystem>();
        Require<GridBasedMapSystem>();
        Require<BlockBouncingSystem>();
        Require<Grid2DWorldSystem>();
        Require<GameDebugger>();
    }

    private void RequireRules()
    {
        Require<BombSystem>();
        Require<BombDeathSystem>();
        Require<EntityFacingCameraSystem>();
        Require<BombExplosionSystem>();
        Require<DamageSystem>();
        Require<DestructibleBlockSystem>();
        Require<ShadowCastingSystem>();
        Require<EntitySystemV1>();
        Require<SpeedPowerupSystem>();
        Require<BuffSystem>();
        Require<StarPowerupSystem>();
        Require<StunSystem>();
        Require<StunMitigationSystem>();
        Require<PlayerDeathSystem>();
        Require<PlayerRotationSystem>();
        Require<CharacterInvisibilitySystem>();
        Require<PowerupVisualsSystem>();
    }

    private void RequireHud()
    {
        // This system creates the PlayerEntityUIData on which the health, colour, bar and
        // invisibility systems below filter; without it they would have no entities to work on.
        Require<PlayerEntityUISystem>();
        Require<PlayerHealthUISystem>();
        Require<PlayerColorUISystem>();
        Require<LocalPlayerBombUISystem>();
        Require<LocalPlayerMeleeUISystem>();
        Require<StarIndicatorUISystem>();
        Require<StarIndicatorDeathUISystem>();
        Require<KillFeedUISystem>();
        Require<BuffIndicatorUISystem>();
        Require<MultiKillUISystem>();
        Require<PlayerEntityUIInvisibilitySystem>();
    }

    /// <summary>
    /// PlayerAbilitySetupSystem is in none of the groups, so a level whose player should start with
    /// all three actions requires it in OnSystemStarting.
    /// </summary>
    private void RequireActions()
    {
        Require<CharacterCelebrationSystem>();
        Require<BubblyTweenSystem>();
        Require<BombActionSystem>();
        Require<MeleeWeaponActionSystem>();
        Require<WhirlwindActionSystem>();
        Require<MeleeAbilityDataProviderSystem>();
        Require<BombAbilityDataProviderSystem>();
        Require<WhirlwindAbilityDataProviderSystem>();
        Require<SoundtrackSystem>();
        Require<StarLevelUpHealthSystem>();
        Require<PlayerLevelUpScaleSystem>();
        Require<PlayerStarLevelUpBombCharges>();
        Require<MeleeChargeAudioSystem>();
        Require<FootStepEffectSystem>();
    }
}
