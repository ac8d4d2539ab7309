/*
 * Splits turning in two: the game tick stores the facing in RotationData, and the late update
 * writes it to the transform.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>Turns a player to where it walks.</summary>
[Priority(typeof(ILateUpdateable), int.MaxValue)]
public sealed class PlayerRotationSystem
    : EntitySystem<(PlayerData, ActionInputData, RotationData, ActorStateData)>, IGameTickUpdateable, ILateUpdateable
{
    /// <summary>
    /// Seeded from the transform, so a player that has not moved yet keeps the facing it was placed
    /// with.
    /// </summary>
    public override void OnAdded(Entity entity) => Data<RotationData>(entity).Fwd = Context.TransformOf(entity).Forward;

    public void OnGameTickUpdate(uint tickId, float deltaTime) =>
        Context.ForEachCompositionEntity(this, this, static (entity, system) => system.FaceInput(entity));

    public void OnLateUpdate() => IterateAll();

    public override void Iterate(Entity entity) => Context.TransformOf(entity).Forward = Data<RotationData>(entity).Fwd;

    private void FaceInput(Entity entity)
    {
        var input = Data<ActionInputData>(entity).MoveInput;
        // With no input, or when movement is barred, the last facing stays.
        if (input != Vector3.Zero && Data<ActorStateData>(entity).CanMove)
        {
            Data<RotationData>(entity).Fwd = input;
        }
    }
}
