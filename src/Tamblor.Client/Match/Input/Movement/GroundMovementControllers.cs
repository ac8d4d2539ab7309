using Steps = Tamblor.Common.Game.MovementSteps<Tamblor.Client.Match.MapCell>;

namespace Tamblor.Client.Match;

public static class PlayerSnapshots
{
    public static EntitySnapshot Snapshot(this PlayerEntity player) =>
        new(player.Fwd, player.GetSpeed(), player.GetMaxSpeed(), player.LogicalScale, player.State);

    /// <summary>A recorded tick collides as the player is now, which is the best guess at how the server saw it.</summary>
    public static EntitySnapshot CollidingAs(this EntitySnapshot recorded, PlayerEntity player) =>
        recorded with { state = player.State, scale = player.LogicalScale };
}

/// <summary>Walking.</summary>
public sealed class Physics2DPlayerMovementController(PlayerEntity player) : IEntityMovementController
{
    public EntityMovementStep Step(in EntityInput entityInput, Vector3 position) =>
        Steps.Walk(entityInput.playerData.CollidingAs(player), entityInput.input, position);
}

/// <summary>Steered like walking, but it never stops.</summary>
public sealed class GlidingMovementController(PlayerEntity player) : IEntityMovementController
{
    public EntityMovementStep Step(in EntityInput entityInput, Vector3 position) =>
        Steps.Glide(entityInput.playerData.CollidingAs(player), entityInput.input, position);
}

/// <summary>A run that turns only so fast.</summary>
public sealed class HeadChargeMovementController(PlayerEntity player, float degreesPerSecond, float speedMultiplier)
    : IEntityMovementController
{
    private const int RememberedTicks = 1024;

    // The facing of each tick, which the next tick turns from.
    private readonly Vector3[] _buffer = new Vector3[RememberedTicks];

    public void UpdateStateAt(int tick, Vector3 serverFwd) => _buffer[tick % RememberedTicks] = serverFwd;

    public EntityMovementStep Step(in EntityInput entityInput, Vector3 position)
    {
        Vector3 previous = _buffer[Math.Max(entityInput.tick - 1, 0) % RememberedTicks];
        EntitySnapshot snapshot = entityInput.playerData with { state = player.State };
        EntityMovementStep step = Steps.HeadCharge(snapshot, entityInput.input, position, previous, degreesPerSecond, speedMultiplier);
        UpdateStateAt(entityInput.tick, step.outputDirection);
        return step;
    }
}

/// <summary>
/// Straight on, the way that the player faced when it began. <paramref name="onCollision"/> gets the point of contact. The way is
/// fixed when the controller is set, so <paramref name="forward"/> is kept for its owner and never asked.
/// </summary>
public sealed class LinearMovementController(
    PlayerEntity player, float speed, Func<Vector3>? forward = null, Action<Vector3>? onCollision = null)
    : IEntityMovementController
{
    public readonly Func<Vector3>? forward = forward;

    /// <summary>What stops the run: a block that no bomb breaks.</summary>
    private readonly Func<MapCell, bool> evaluator = static cell => cell.ContainsIndestructibleBlocker();

    private Vector3 fwd;

    public void OnSet() => fwd = player.Fwd;

    public EntityMovementStep Step(in EntityInput entityInput, Vector3 position)
    {
        EntityMovementStep step = Steps.Linear(player.Snapshot(), evaluator, fwd, speed, position, out Vector3? contact);
        if (contact is { } point)
        {
            onCollision?.Invoke(point);
        }

        return step;
    }
}
