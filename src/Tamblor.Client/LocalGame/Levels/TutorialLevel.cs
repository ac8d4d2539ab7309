/*
 * Hosts the tutorial's lessons one at a time, driven by global events. Once started, the level
 * subscribes to LOAD_SEQUENCE and then fires INITIALIZED. Each sequence it receives goes through a
 * timer to StartSequenceDeferred, which destroys the previous entities and queues the new ones.
 * The creation callbacks fill currentSequenceEntities, and when its size reaches entityCountTarget
 * the sequence is given the level as its context.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>A lesson, as the level sees it: the entities that it needs, and whom to tell once they exist.</summary>
public interface ILevelSequence
{
    /// <summary>At least one.</summary>
    IReadOnlyList<IEntityComponentData[]> GetEntities();

    void SetLocalEntity(Entity entity);

    void SetContext(ICoreContext context);
}

/// <summary>The tutorial's level. It spawns nothing by itself: each sequence replaces the entities of the one before.</summary>
public sealed class TutorialLevel(
    IVfxSpawnHandle vfxSpawnHandle, IVfxPoolHandle vfxPoolHandle, GameAssetProvider assetProvider, SceneObjectManager sceneObjectManager)
    : TamblorCore(vfxSpawnHandle, vfxPoolHandle, assetProvider, sceneObjectManager)
{
    public const string INITIALIZED = "tutorial-level-initialized";

    /// <summary>Carries an <see cref="ILevelSequence"/>.</summary>
    public const string LOAD_SEQUENCE = "tutorial-load-sequence";

    /// <summary>
    /// Holds only entities whose creation callback has run; OnEntityDestroyed takes them out again,
    /// whatever destroyed them.
    /// </summary>
    private readonly HashSet<Entity> currentSequenceEntities = [];
    private int entityCountTarget;

    protected override void OnSystemStarting()
    {
        Require<DudBombSystem>();
    }

    protected override void OnSystemStarted()
    {
        // Subscribing comes first, so that a listener answering INITIALIZED at once with a
        // sequence is heard.
        GlobalEvents.Sub<ILevelSequence>(LOAD_SEQUENCE, StartSequence);
        GlobalEvents.Fire(INITIALIZED);
    }

    protected override void OnEntityDestroyed(Entity entity) => currentSequenceEntities.Remove(entity);

    protected override void OnDestroyed()
    {
        GlobalEvents.UnSubAllFrom(this);
        GlobalEvents.ConsumePersistentValue(INITIALIZED);
        base.OnDestroyed();
    }

    /// <summary>
    /// The swap runs from the LateUpdate timer, scheduled one game tick ahead, and not inside the
    /// event's own call.
    /// </summary>
    private void StartSequence(ILevelSequence sequence) =>
        this.Timer(TimeManager.LateUpdate).Schedule(StartSequenceDeferred, sequence, GameTime.GameTick);

    private void StartSequenceDeferred(ILevelSequence sequence)
    {
        CleanTutorialEntities();
        var entities = sequence.GetEntities();
        // Must be set before any entity is queued, because each callback compares against it. With
        // three entities, the third callback is the one that calls SetContext.
        entityCountTarget = entities.Count;
        foreach (var records in entities)
        {
            CreateEntityDeferred(records, entity => OnEntityCreated(entity, sequence));
        }
    }

    private void CleanTutorialEntities()
    {
        // The loop ends only because DestroyEntityNow leads to OnEntityDestroyed, which shrinks
        // the set. Taking the first entity anew each round avoids enumerating a set that changes
        // underneath.
        while (currentSequenceEntities.Count > 0)
        {
            DestroyEntityNow(currentSequenceEntities.First());
        }
    }

    private void OnEntityCreated(Entity entity, ILevelSequence currentSequence)
    {
        // Done before the count is checked, so the sequence knows its local player before
        // SetContext, even if that player is created last.
        if (this.Has<LocalPlayerData>(entity))
        {
            currentSequence.SetLocalEntity(entity);
        }

        currentSequenceEntities.Add(entity);
        if (currentSequenceEntities.Count == entityCountTarget)
        {
            currentSequence.SetContext(this);
        }
    }
}
