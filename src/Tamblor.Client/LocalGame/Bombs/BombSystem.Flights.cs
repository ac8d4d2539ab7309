/*
 * Moves a bomb on from one flight to the next. BombUtil starts a flight, and its end comes back as
 * EntityTrajectoryEventData: a finished push leads to a hop, and a finished hop to rest. A
 * collision replaces the flight with a bounce, whose final stage has no follow-up. On each game
 * tick, Land looks for bombs at ground level over water or air and starts their fall.
 * IsKinematicThisFrame keeps both Land and the collision handler away from a bomb that is already
 * bouncing or falling.
 */
namespace Tamblor.Client.LocalGame;

// What follows a push: the hop, the bounce off an obstacle, and the fall into water or off the map.
public sealed partial class BombSystem
    : IGameTickUpdateable, IEntityEventListener<EntityTrajectoryEventData>, IEntityEventListener<CollisionEventData>
{
    private const float BubbleDelay = 0.4f;
    private const float BubbleSeconds = 1.5f;
    private const float SinkingSeconds = 0.75f;

    public void OnGameTickUpdate(uint tickId, float deltaTime) =>
        Context.ForEachCompositionEntity(this, this, static (entity, system) => system.Land(entity));

    public void OnEntityEvent(Entity entity, EntityTrajectoryEventData data)
    {
        if (!Context.TryGetData(entity, out BombData bomb) || Data<HealthData>(entity).currentHealth <= 0)
        {
            return;
        }

        // A bomb that has left the map for good must not land again when its fall cuts another flight short.
        if (!Context.Has<CellFlagData>(entity))
        {
            if (data.Completed && !Context.Has<BombFuseData>(entity))
            {
                Context.DestroyEntityDeferred(entity);
            }

            return;
        }

        // Cleared before FollowUp, which may launch the next flight. From here on Land may pick
        // the bomb up again.
        Data<KinematicData>(entity).IsKinematicThisFrame = false;
        // Over an air cell there is no follow-up: the bomb is left for Land to drop.
        if (data.Completed && !Context.World.GetCell(Data<Translation>(entity).PreviousPosition).Air)
        {
            FollowUp(entity, bomb.PushStage);
        }
    }

    public void OnEntityEvent(Entity entity, CollisionEventData data)
    {
        if (Context.Has<BombData>(entity) && !Data<KinematicData>(entity).IsKinematicThisFrame)
        {
            // Set at once, so further collisions during the bounce don't start another.
            Data<KinematicData>(entity).IsKinematicThisFrame = true;
            Audio.Play3D("bomb_hit_object", data.CollidingCell);
            // One cell back along the whole movement, so a bomb that hits while dropping steeply stays by the obstacle.
            var velocity = data.CollidingVelocity;
            // Moving along +X into cell (5, 0, 3), the bomb is sent back to (4, 0, 3).
            var back = velocity.Direction();
            BombUtil.OnCollisionTrajectory(Context, entity, (data.CollidingCell - back).Celled());
        }
    }

    private void FollowUp(Entity entity, byte finished)
    {
        if (finished == BombData.StagePushed)
        {
            BombUtil.JumpForwardTrajectory(Context, entity);
        }
        else if (finished == BombData.StageHopping)
        {
            Data<BombData>(entity).PushStage = BombData.StageAtRest;
        }
    }

    private void Land(Entity entity)
    {
        ref var kinematic = ref Data<KinematicData>(entity);
        var position = Data<Translation>(entity).PreviousPosition;
        var tracking = Data<Grid2DCellTrackingData>(entity);
        // Passes over bombs in a bounce or fall, those listed in no cell, and those still above
        // the ground, such as in the middle of a hop.
        if (kinematic.IsKinematicThisFrame || tracking.EntityListIndex == -1 || position.Y > 0)
        {
            return;
        }

        var cell = tracking.Cell;
        if (cell.Water)
        {
            kinematic.IsKinematicThisFrame = true;
            Sink(entity, position);
            Context.RemoveEntityData<CellFlagData>(entity);
        }

        if (cell.Air)
        {
            kinematic.IsKinematicThisFrame = true;
            // The fall is given the full fuse time, so a ticking fuse runs out no later than the
            // fall ends.
            BombUtil.AirFallTrajectory(Context, entity, kinematic, Data<BombData>(entity).ExplodeTime);
            Context.RemoveEntityData<CellFlagData>(entity);
        }
    }

    private void Sink(Entity entity, Vector3 position)
    {
        ref var bomb = ref Data<BombData>(entity);
        bomb.PushStage = BombData.StageFinal;
        bomb.DestroyTimer = GameTime.time + SinkingSeconds;
        // Without this data the bomb drops out of the fuse's iteration and BombExplosionSystem
        // ignores it, so it can't go off under water.
        Context.RemoveEntityData<BombFuseData>(entity);
        WaterSystem.Splash(Context, position);
        BombUtil.WaterFallTrajectory(Context, entity, Data<Translation>(entity));
        // Uses only the captured position, as the bomb may be gone when the timer fires. The
        // bubble comes at 0.4 seconds, just before the half-second dive is over.
        Context.Timer(TimeManager.Update)
            .Schedule(() => Context.SpawnEffect("water-bubble", position.Celled(), BubbleSeconds), BubbleDelay);
    }
}
