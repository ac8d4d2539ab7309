/*
 * Runs one tutorial sequence at a time on top of the shared game core. Start-up requires the
 * tutorial's systems, then subscribes to LOAD_SEQUENCE and announces the level. A sequence that
 * arrives is put off to a timer, which destroys the previous entities and requests the new ones.
 * Each created entity reports back, and the last one hands the level to the sequence as its
 * context.
 */
using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Tutorial;

/// <summary>The tutorial's level. It spawns nothing by itself: each sequence replaces the entities of the one before.</summary>
public sealed class TutorialLevel : TamblorCore
{
    public const string INITIALIZED = "tutorial-level-initialized";

    /// <summary>Carries an <see cref="InGameTutorialSequence"/>.</summary>
    public const string LOAD_SEQUENCE = "tutorial-load-sequence";

    /// <summary>
    /// Holds the living entities of the current sequence; its size is also the progress count that
    /// OnEntityCreated compares with entityCountTarget.
    /// </summary>
    private readonly HashSet<Entity> currentSequenceEntities = [];
    private readonly PlayerNavigationController navigation;
    private ITimedEventHandler timeHandler = null!;
    private int entityCountTarget;
    private InGameTutorialSequence? currentSequence;

    public TutorialLevel(
        IVfxSpawnHandle vfxSpawnHandle,
        IVfxPoolHandle vfxPoolHandle,
        GameAssetProvider gameAssetProvider,
        SceneObjectManager sceneObjectManager,
        PlayerNavigationController playerNavigationController)
        : base(vfxSpawnHandle, vfxPoolHandle, gameAssetProvider, sceneObjectManager) =>
        SetHandle(navigation = playerNavigationController);

    protected override void OnSystemStarting()
    {
        Require<TutorialPortalVisualProviderSystem>();
        Require<TutorialWallBlockSystem>();
        Require<TutorialLocalPlayerEffectSystem>();
        Require<TutorialBotSystem>();
        Require<TutorialBombObjectiveSystem>();
        Require<TutorialCrateObjectiveSystem>();
        Require<TutorialGatherStarsObjectiveSystem>();
        Require<TutorialEliminateBotObjectiveSystem>();
        Require<TutorialGoalObjectiveSystem>();
        Require<ManipulateLocalPlayerSystem>();
        Require<LocalPlayerForceMeleeSystem>();
        Require<TutorialPreventDeathSystem>();
        Require<TutorialBombRespawnSystem>();
        Require<TutorialBotObjectiveInitializeSystem>();
        Require<PlayerNavigationSystem>();
        Require<PlayerInputPromptSystem>();
        RequireControls();
        Require<DudBombSystem>();
        Require<TutorialFadeUISystem>();
    }

    protected override void OnSystemStarted()
    {
        timeHandler = this.Timer(TimeManager.LateUpdate);
        GlobalEvents.Sub<InGameTutorialSequence>(LOAD_SEQUENCE, StartSequence);
        // Fired last because InGameTutorialContext waits for it, and the LOAD_SEQUENCE
        // subscription must be in place by then.
        GlobalEvents.Fire(INITIALIZED);
    }

    protected override void OnEntityDestroyed(Entity entity) => currentSequenceEntities.Remove(entity);

    protected override void OnDestroyed()
    {
        GlobalEvents.UnSubAllFrom(this);
        // Clears the kept announcement, so that a later context waits for its own level and not
        // for this one.
        GlobalEvents.ConsumePersistentValue(INITIALIZED);
        // The boot module creates the controller, but the level owns it from then on and destroys
        // it.
        navigation.SceneObject.Destroy();
        base.OnDestroyed();
    }

    private void RequireControls()
    {
        Require<LocalGameInputUISystem>();
        if (InputHelper.DevicePresent<Touchscreen>())
        {
            Require<TutorialLocalBombTouchscreenUISystem>();
            Require<TutorialLocalWhirlwindTouchscreenUISystem>();
            Require<TutorialLocalMeleeTouchscreenUISystem>();
            Require<TutorialLocalMovementUISystem>();
            Require<LocalBombInputUISystem>();
            Require<LocalMeleeInputUISystem>();
            Require<LocalMovementInputUISystem>();
        }
        else
        {
            Require<TutorialDisableLocalInputUISystem>();
        }

        Require<WhirlwindAbilityInputUISystem>();
    }

    /// <summary>
    /// Runs the switch from the timer and not inside the event call, so no entity is destroyed
    /// under the code that fired it.
    /// </summary>
    private void StartSequence(InGameTutorialSequence sequence) => timeHandler.Schedule(StartSequenceDeferred, sequence, GameTime.GameTick);

    private void StartSequenceDeferred(InGameTutorialSequence sequence)
    {
        // Must come before the new target is set and entities are created, or leftovers would
        // count towards the new sequence.
        CleanTutorialEntities();
        var entities = sequence.GetEntities();
        (entityCountTarget, currentSequence) = (entities.Count, sequence);
        foreach (var listed in entities)
        {
            CreateEntityDeferred([.. listed.Data], OnEntityCreated);
        }
    }

    private void CleanTutorialEntities()
    {
        // OnEntityDestroyed takes each destroyed entity out of the set, which is what brings this
        // loop to an end.
        while (currentSequenceEntities.Count > 0)
        {
            DestroyEntityNow(currentSequenceEntities.First());
        }
    }

    private void OnEntityCreated(Entity entity)
    {
        if (this.Has<LocalPlayerData>(entity))
        {
            currentSequence!.SetLocalEntity(entity);
        }

        currentSequenceEntities.Add(entity);
        // With three entities listed, the first two only raise the count and the third triggers
        // SetContext. This is the only call to it, so a sequence needs at least one entity. A
        // local player has been passed on by then, even if it is created last.
        if (currentSequenceEntities.Count == entityCountTarget)
        {
            currentSequence!.SetContext(this);
        }
    }
}
