namespace Tamblor.Common.Game;

/// <summary>What a movement step needs to know of its player.</summary>
public readonly record struct EntitySnapshot
{
    public EntitySnapshot(Vector3 forward, float speed, float maxSpeed, float scale, PlayerState state) =>
        (this.state, this.forward, this.speed, this.maxSpeed, this.scale) = (state, forward, speed, maxSpeed, scale);

    public PlayerState state { get; init; }

    public Vector3 forward { get; init; }

    public float speed { get; init; }

    public float maxSpeed { get; init; }

    /// <summary>The size of the player's collider.</summary>
    public float scale { get; init; }
}

/// <summary>The outcome of one tick's movement.</summary>
public readonly record struct EntityMovementStep(Vector3 outputPosition, Vector3 outputVelocity, Vector3 outputDirection);

/// <summary>
/// One tick of each way in which a player moves, for the client's controllers and the server alike. A step that depends on the one
/// before is handed what it needs, so that the caller can replay it.
/// </summary>
public static class MovementSteps<TCell>
    where TCell : GridCell
{
    public const float DIVE_MAX_VELOCITY = 8f;
    public const float SLOW_MAX_VELOCITY = 4f;
    public const float DIVE_ACCELERATION = 16f;
    public const float DIVE_GRAVITY = -7f;

    // The smallest normal float squared: a charge faces along any motion at all above it.
    private const float LeastSquaredChargeSpeed = 1.1754944e-38f;
    private const float FreeDiveHeight = 10f;
    private const float SlowDiveHeight = 5f;
    public static EntityMovementStep Walk(in EntitySnapshot player, Vector3 input, Vector3 position) =>
        VectorExt.IsZero(input) || player.speed == 0f
            ? new EntityMovementStep(position, Vector3.Zero, input)
            : Move(player, input, player.speed, position);

    /// <summary>Like walking, but without input the player keeps going.</summary>
    public static EntityMovementStep Glide(in EntitySnapshot player, Vector3 input, Vector3 position) =>
        Move(player, InputOrForward(player, input), player.speed, position);

    /// <summary>Runs on, turning towards the input at a limited rate from <paramref name="previous"/>, the last step's direction.</summary>
    public static EntityMovementStep HeadCharge(
        in EntitySnapshot player, Vector3 input, Vector3 position, Vector3 previous, float degreesPerSecond, float speedMultiplier)
    {
        Vector3 target = InputOrForward(player, input);
        Vector3 from = VectorExt.IsZero(previous) ? target : previous;
        Vector3 direction = VectorExt.RotateTowards(from, target, degreesPerSecond * GameTime.GameTick);
        EntityMovementStep step = Move(player, direction, player.speed * speedMultiplier, position);
        Vector3 velocity = step.outputVelocity;
        return velocity.LengthSquared() > LeastSquaredChargeSpeed ? step with { outputDirection = velocity / velocity.Length() } : step;
    }

    /// <summary>Goes straight on until a hole or an indestructible block stops it at <paramref name="contact"/>.</summary>
    public static EntityMovementStep Linear(in EntitySnapshot player, Vector3 forward, float speed, Vector3 position, out Vector3? contact) =>
        Linear(player, static cell => cell.ContainsIndestructibleBlocker(), forward, speed, position, out contact);

    /// <summary>Goes straight on until a hole or a cell that <paramref name="evaluator"/> reports stops it at <paramref name="contact"/>.</summary>
    public static EntityMovementStep Linear(
        in EntitySnapshot player, Func<TCell, bool> evaluator, Vector3 forward, float speed, Vector3 position, out Vector3? contact)
    {
        if (VectorExt.IsZero(forward))
        {
            throw new InvalidOperationException("Player direction can't be zero");
        }

        (Vector3 reached, bool hit) = PhysicsWorld<TCell>.SimulateCollision(
            player.state, evaluator, forward, speed, player.scale, ref position);
        contact = hit ? reached : null;
        return new EntityMovementStep(position, hit ? Vector3.Zero : forward * speed, forward);
    }

    /// <summary>
    /// Steers a drop from the sky: with momentum high up, slower and more directly near the ground. The height is a trajectory's job, and
    /// whoever comes down on a block or in water bounces off it as anyone does who walks there.
    /// <paramref name="previousVelocity"/> is the last step's output velocity, or zero.
    /// </summary>
    public static EntityMovementStep Dive(PlayerState state, Vector3 input, Vector3 position, Vector3 previousVelocity)
    {
        float dt = GameTime.GameTick;
        float height = position.Y;
        Vector3 fast = VectorExt.MoveTowards(CommonMath.ClampY(previousVelocity, 0f), input * DIVE_MAX_VELOCITY, DIVE_ACCELERATION * dt);
        Vector3 slow = input * (CommonMath.Clamp01(height / FreeDiveHeight) * SLOW_MAX_VELOCITY);
        Vector3 wanted = height switch
        {
            > FreeDiveHeight => fast,
            > SlowDiveHeight => CommonMath.Lerp(slow, fast, CommonMath.InverseLerp(height, SlowDiveHeight, FreeDiveHeight)),
            _ => slow,
        };

        Vector3 velocity = PhysicsWorld<TCell>.Slide(dt, state, PlayerGrowth.BaseScale, wanted, position, wanted);
        return new EntityMovementStep(position + velocity * dt, CommonMath.ClampY(velocity, DIVE_GRAVITY), input);
    }

    private static Vector3 InputOrForward(in EntitySnapshot player, Vector3 input) => VectorExt.IsZero(input) ? player.forward : input;

    private static EntityMovementStep Move(in EntitySnapshot player, Vector3 direction, float speed, Vector3 position)
    {
        float dt = GameTime.GameTick;
        Vector3 velocity = PhysicsWorld<TCell>.OutputVelocity(dt, player.state, direction, speed, player.scale, ref position);
        return new EntityMovementStep(position, velocity, direction);
    }
}
