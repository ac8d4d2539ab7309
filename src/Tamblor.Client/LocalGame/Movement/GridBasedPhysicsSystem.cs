/*
 * Settles each entity's proposed move once per game tick. Other systems, such as
 * EntityMovementSystem and TrajectorySystem, write Translation.NextPosition; Iterate compares it
 * with PreviousPosition, lets GridBasedPhysics correct it, and stores the accepted position and
 * resulting velocity. Kinematic entities skip the collision test. EntityMovementSystem later eases
 * the visible transform toward PreviousPosition, so that field is what the player ends up seeing.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>Accepts or corrects the step that each entity has proposed this tick, and adds what is left of its knock-back.</summary>
[Priority(typeof(IGameTickUpdateable), int.MinValue)]
public sealed class GridBasedPhysicsSystem : EntitySystem<(PhysicalEntityData, KinematicData, Translation)>, IGameTickUpdateable
{
    private const float ForceDecayPerSecond = 11;

    private ICoreContext coreContext = null!;
    private IPhysicsHandle physicsHandle = null!;

    public void OnGameTickUpdate(uint tickId, float deltaTime) => IterateAll();

    public override void Iterate(Entity entity)
    {
        ref var kinematic = ref Data<KinematicData>(entity);
        ref var translation = ref Data<Translation>(entity);
        var (next, previous) = translation;
        // The force is copied before it decays, so this tick still moves by the full value.
        var (force, dt) = (kinematic.Force, GameTime.GameTick);
        // Removes a share of 11 * dt of the force: with a tick of 0.02 s, 22% goes and 78% is left
        // for the next tick.
        kinematic.Force += (Vector3.Zero - force) * (ForceDecayPerSecond * dt);
        var position = next + force * dt;
        if (position == previous)
        {
            kinematic.Velocity = Vector3.Zero;
            return;
        }

        // A kinematic entity lands exactly on its proposed position: neither knock-back nor
        // blocked cells change it.
        if (kinematic.IsKinematicThisFrame)
        {
            kinematic.Velocity = (next - previous) / dt;
            translation.PreviousPosition = next;
            return;
        }

        if (Collides(entity, previous, next, out var corrected, out var cell, out var velocity))
        {
            (position, kinematic.Force) = (corrected, Vector3.Zero);
            // The force is already zeroed by now, so a new knock-back set by a listener is not
            // wiped out.
            coreContext.RaiseEntityEvent(entity, new CollisionEventData(cell, velocity));
        }

        // A correction can put the entity right back where it was, as when it pushes against a
        // wall; it then counts as standing still.
        if (position == previous)
        {
            kinematic.Velocity = Vector3.Zero;
            return;
        }

        kinematic.Velocity = (position - previous) / dt;
        // Both positions become the accepted one, so the next tick's input adds to where the
        // entity really is.
        translation = new Translation(position, position);
    }

    private bool Collides(Entity entity, Vector3 from, Vector3 to, out Vector3 corrected, out Vector3 cell, out Vector3 velocity)
    {
        var body = Data<PhysicalEntityData>(entity);
        var collider = new ColliderInfo(body.LogicalScale, body.IgnoreAirCollision, body.lockCell);
        return physicsHandle.SimulateCollision(collider, from, to, out corrected, out cell, out velocity);
    }

    protected override void OnStart() => (coreContext, physicsHandle) = (Context, Context.GetHandle<GridBasedPhysics>());
}
