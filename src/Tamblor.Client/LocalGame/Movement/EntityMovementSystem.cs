namespace Tamblor.Client.LocalGame;

/// <summary>Turns movement input into a step for physics, and eases each scene object toward the accepted position.</summary>
[Priority(typeof(IGameTickUpdateable), int.MinValue + 1)]
public sealed class EntityMovementSystem
    : EntitySystem<ActionInputData>, IEntityCompositionIterator<float>, IGameTickUpdateable, ILateUpdateable
{
    private const float FollowRate = 24;

    public void OnGameTickUpdate(uint tickId, float deltaTime) => Context.ForEachIterator(this, deltaTime);

    public void OnLateUpdate() => IterateAll();

    public void Iterate(Entity entity, float deltaTime) => Translate(entity, deltaTime);

    public override void Iterate(Entity entity) => SynchronizeTransforms(entity);

    // Bombs have no speed, so it is read only of what has input.
    private void Translate(Entity entity, float deltaTime)
    {
        var input = Data<ActionInputData>(entity).MoveInput;
        if (input != Vector3.Zero && !Context.IsInState(entity, ActorState.MovementImpaired))
        {
            Data<Translation>(entity).NextPosition += input * Data<SpeedData>(entity).Speed * deltaTime;
        }
    }

    // A lerp by the rate times the frame time moves at most that share of the way, and lands once the share reaches one.
    private void SynchronizeTransforms(Entity entity)
    {
        var (transform, target) = (Context.TransformOf(entity), Data<Translation>(entity).PreviousPosition);
        if (transform.Position != target)
        {
            transform.Position = Vector3.Lerp(transform.Position, target, Maths.Clamp01(FollowRate * Time.DeltaTime));
        }
    }
}
