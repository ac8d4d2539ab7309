namespace Tamblor.Client.Match;

/// <summary>What the local player asked for in one tick, with all that is needed to step it again from another place.</summary>
public readonly record struct EntityInput(
    int tick,
    Vector3 input,
    Vector3 position,
    IEntityMovementController controller,
    EntitySnapshot playerData,
    IControllableTrajectory? thisTrajectory)
{
    /// <summary>Takes the player's values as they are now.</summary>
    public EntityInput(
        int tick, Vector3 position, Vector3 input, PlayerEntity player, IEntityMovementController controller,
        IControllableTrajectory? trajectory)
        : this(tick, input, position, controller, player.Snapshot(), trajectory)
    {
    }

    public EntityInput(
        int tick, Vector3 position, Vector3 input, EntitySnapshot snapshot, IEntityMovementController controller,
        IControllableTrajectory? trajectory)
        : this(tick, input, position, controller, snapshot, trajectory)
    {
    }

    /// <summary>How far the trajectory had come in this tick.</summary>
    public float trajectoryAlpha { get; } = thisTrajectory?.Alpha ?? 0;

    public bool IsValid => controller is not null;

    public EntityMovementStep Step() => controller.Step(this, thisTrajectory?.SimulateNext(position, trajectoryAlpha) ?? position);
}
