/*
 * Runs a character's death from the moment DeathData is added. OnAdded disables the body, starts a
 * trajectory and schedules the spin; PlayerDeathData marks the flight as under way and holds the
 * timer. The flight's completion hides the body and drops that mark, while removing DeathData, as
 * a respawn does, cancels the spin.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>Flings a dead character out of the arena, spinning, and then hides it.</summary>
public sealed class PlayerDeathSystem : EntitySystem<(CharacterComponentData, DeathData)>, IEntityEventListener<EntityTrajectoryEventData>
{
    private const float FlightSeconds = 3;
    private const float FlightMargin = 5;
    private const float FlightDepth = 20;
    private const float SpinDegreesPerSecond = 720;
    private const float PivotHeight = 0.5f;
    private const float BurstHeight = 1.2f;
    private const float EffectSeconds = 5;

    // Due however little time the timer's next step counts.
    private const float NextUpdate = -float.MaxValue;

    private const ActorState Grounded = ActorState.MovementImpaired | ActorState.ActionsImpaired;

    public override void OnAdded(Entity entity)
    {
        var origin = Data<Translation>(entity).PreviousPosition;
        Disable(entity);
        Fling(entity, origin);

        var character = Context.CharacterOf(entity);
        character.Transform.LocalRotation *= Rotations.Euler(0, 90, 0);
        character.animator.SetFloat(CharacterAnimation.MovementSpeed, 0);
        character.animator.SetBool(CharacterAnimation.Stunned, false);
        character.animator.SetBool(CharacterAnimation.Alive, false);
        var spin = Context.Timer(TimeManager.GameUpdate).ScheduleManaged(Spin, entity, NextUpdate);
        // Set only after Fling has raised its start event, so a trajectory event that arrives
        // during that call finds no mark and is ignored.
        Context.SetEntityData(entity, new PlayerDeathData(spin));

        var body = Context.TransformOf(entity);
        Context.SpawnEffect("death", origin.ClampY(BurstHeight), EffectSeconds);
        Context.SpawnEffect("smoke-puffs", body.Position, EffectSeconds).FollowPosition(body).FollowScale(body);
    }

    public override void OnRemoved(Entity entity)
    {
        if (Context.TryGetData(entity, out PlayerDeathData death))
        {
            death.managedTimer.Cancel();
            Context.RemoveEntityData<PlayerDeathData>(entity);
        }
    }

    public void OnEntityEvent(Entity entity, EntityTrajectoryEventData data)
    {
        if (!Context.Has<PlayerDeathData>(entity))
        {
            return;
        }

        if (data.Completed)
        {
            // The timer needs no cancelling here: without the record, Spin neither turns the model
            // nor restarts itself.
            Context.TransformOf(entity).SceneObject.SetActive(false);
            Context.RemoveEntityData<PlayerDeathData>(entity);
        }
        else
        {
            GameLog.Warning("Death trajectory was interrupted!");
        }
    }

    // For good, and not only for the flight: the hidden body must not walk on and place bombs.
    private void Disable(Entity entity)
    {
        Data<KinematicData>(entity).IsKinematicThisFrame = true;
        new ActorStateAlteration(Context, entity, Grounded).Apply();
        Cancel<MeleeAbilityActionData>(entity);
        Cancel<WhirlwindAbilityActionData>(entity);
    }

    private void Cancel<T>(Entity entity) where T : struct, IAbilityActionData
    {
        if (Context.TryGetData(entity, out T action))
        {
            action.Handler.CancelActiveAction();
        }
    }

    private void Fling(Entity entity, Vector3 origin)
    {
        var away = (origin - Data<DeathData>(entity).ActualSourcePosition).Direction();
        // There is no direction when the source position equals the victim's own, so the body then
        // flies the way it faces.
        var direction = away == Vector3.Zero ? Data<RotationData>(entity).Fwd : away;
        var half = Context.World.Dimensions / 2;
        // The distance grows with the arena: dimensions of 20 by 16 give halves of 10 and 8, so
        // the target lies 10 + 8 + 5 = 23 along the direction.
        var target = (origin + direction * (half.X + half.Y + FlightMargin)).ClampY(-FlightDepth);
        // In that arena a death at the centre gives the length of (15, 13), about 19.8, plus 20,
        // so about 39.8.
        var height = (origin.ToV2() + half + new Vector2(FlightMargin)).Length() + FlightDepth;
        var arc = new TrajectoryParabola(origin, target, height);
        var grounded = new ActorStateAlteration(Context, entity, Grounded);
        Context.RaiseEntityEvent(entity, new TrajectoryStartData(arc, Context.PositionOf(entity), FlightSeconds, grounded));
    }

    private void Spin(Entity entity)
    {
        if (Context.TryGetData(entity, out PlayerDeathData death))
        {
            var model = Context.CharacterOf(entity).Transform;
            // It turns once a tick by the frame's time, so a faster screen spins it slower.
            var degrees = SpinDegreesPerSecond * Time.DeltaTime;
            var turn = Rotations.Euler(0, 0, degrees) * Rotations.Euler(0, degrees, 0);
            // Normalizing each time keeps rounding errors from building up over many small turns.
            model.LocalRotation = Quaternion.Normalize(model.LocalRotation * turn);
            // Moves the model so that it turns about a point half a unit up and not about its
            // feet. Upside down, its rotated up is (0, -1, 0), so the offset is (0, 1, 0) and the
            // pivot stays at 0.5.
            model.LocalPosition = (Vector3.UnitY - model.LocalRotation.Rotate(Vector3.UnitY)) * PivotHeight;
            death.managedTimer.Restart();
        }
    }
}
