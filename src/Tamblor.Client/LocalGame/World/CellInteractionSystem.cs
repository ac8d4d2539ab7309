namespace Tamblor.Client.LocalGame;

/// <summary>Reacts to a character that has stayed a moment in a cell where it may not be.</summary>
public abstract class CellInteractionSystem : EntitySystem<(MapInteractionData, Grid2DCellTrackingData)>, ILateUpdateable
{
    private const float ReactionSeconds = 0.06f;

    private readonly int bouncing = Animator.StringToHash(CharacterAnimation.Bouncing);

    public virtual void OnLateUpdate() => IterateAll();

    public sealed override void Iterate(Entity entity)
    {
        // A throw would cut the death flight short. The tracked cell is read anew, since its block may have been smashed.
        if (!Context.Has<DeathData>(entity))
        {
            CheckInteractionWithEntity(entity, Context.World.GetCell(Data<Grid2DCellTrackingData>(entity).Cell.Position));
        }
    }

    /// <summary>What a kind of cell sets up when the level starts.</summary>
    protected abstract void OnSelfStart();

    protected abstract void CheckInteractionWithEntity(Entity entity, Cell cell);

    protected sealed override void OnStart() => OnSelfStart();

    protected bool HasLingered(Entity entity)
    {
        ref var interaction = ref Data<MapInteractionData>(entity);
        var due = interaction.interactionTimer >= ReactionSeconds;
        interaction.interactionTimer = due ? 0 : interaction.interactionTimer + Time.DeltaTime;
        return due;
    }

    /// <summary>Tosses the character up for a second, in which it can steer but not act.</summary>
    protected void Throw(Entity entity, float startY, float lift, ActorState state)
    {
        ref var translation = ref Data<Translation>(entity);
        Context.SpawnEffect("hit_bomb", translation.NextPosition, seconds: 1);
        translation.NextPosition = translation.NextPosition.ClampY(startY);

        var character = Context.CharacterOf(entity);
        var tumbling = new MultiSideEffects(
            new AnimationToggleSideEffect(character, bouncing),
            new FaceStateSideEffect(character, CharacterFaceState.Stunned),
            new ActorStateAlteration(Context, entity, state));
        var jump = new TrajectoryJumpY(startY, startY + lift);
        Context.RaiseEntityEvent(entity, new TrajectoryStartData(jump, translation.NextPosition, duration: 1, tumbling));
    }
}
