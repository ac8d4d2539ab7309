/*
 * Base for things that are taken by walking up to them. Each tick, Iterate counts down a delay
 * until the source is interactive, then searches the entities around its cell. The first candidate
 * that passes both CanInteract and Reaches is given to OnInteraction, after which the source rests
 * for 0.1 s. Subclasses plug in through the hooks, as the system's own callbacks are sealed.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>Lets the first living entity that comes close take something. A subclass names the data of what it hands out.</summary>
public abstract class ProximityInteractionSystem : EntitySystem<ProximityInteractionData>, IGameTickUpdateable
{
    private const float HighestReach = 1;
    private const float RestSeconds = 0.1f;

    public sealed override void OnAdded(Entity entity) => OnEntityAdded(entity);

    public sealed override void OnRemoved(Entity entity) => OnEntityRemoved(entity);

    public void OnGameTickUpdate(uint tickId, float deltaTime) => IterateAll();

    public sealed override void Iterate(Entity entity)
    {
        ref var proximity = ref Data<ProximityInteractionData>(entity);
        // Only a positive delay counts down. A source that is not interactive and has no delay
        // stays off until something else switches it on.
        if (!proximity.Interactive && proximity.InteractionDelay > 0)
        {
            // With a tick of 0.04 s, a rest of 0.1 s is over on the third tick, and that same tick
            // already looks for a taker.
            proximity.Interactive = (proximity.InteractionDelay -= GameTime.GameTick) <= 0;
        }

        if (!proximity.Interactive)
        {
            return;
        }

        var position = Context.PositionOf(entity);
        foreach (var candidate in Context.World.GetEntitiesWithinCircle(Context, position.Celled(), proximity.TriggerRadius))
        {
            if (CanInteract(candidate) && Reaches(candidate, position, proximity.TriggerRadius))
            {
                // The state is written after this call, so values a subclass gives Interactive or
                // InteractionDelay here are overwritten.
                OnInteraction(entity, candidate);
                (proximity.Interactive, proximity.InteractionDelay) = (false, RestSeconds);
                return;
            }
        }
    }

    protected virtual void OnEntityAdded(Entity entity)
    {
    }

    protected virtual void OnEntityRemoved(Entity entity)
    {
    }

    protected abstract void OnInteraction(Entity source, Entity target);

    /// <summary>
    /// Asked before health and distance are checked, so it must cope with dead or distant entities.
    /// </summary>
    protected abstract bool CanInteract(Entity target);

    /// <summary>What a kind of pick-up sets up when the level starts.</summary>
    protected virtual void OnSelfStart()
    {
    }

    protected sealed override void OnStart() => OnSelfStart();

    /// <summary>
    /// A candidate needs a body, health above zero and a height of at most 1. Its size counts
    /// toward its reach: with a radius of 0.5 and a LogicalScale of 0.6, it can take something up
    /// to 1.1 away.
    /// </summary>
    private bool Reaches(Entity candidate, Vector3 position, float radius) =>
        Context.TryGetData(candidate, out PhysicalEntityData body)
        && Context.TryGetData(candidate, out HealthData health) && health.currentHealth > 0
        && Context.PositionOf(candidate) is { Y: <= HighestReach } own
        && own.Distance(position) - body.LogicalScale <= radius;
}
