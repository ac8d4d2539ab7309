using Steps = Tamblor.Common.Game.MovementSteps<Tamblor.LocalServer.Match.ArenaCell>;

namespace Tamblor.LocalServer.Match;

/// <summary>How a player gets about: walking and diving with the steps that the client predicts, and being knocked back.</summary>
public sealed class PlayerMotion(Player player)
{
    /// <summary>A knock dies down at this rate a second, and so carries its speed divided by this many cells.</summary>
    public const float KnockDrag = 11.5f;

    private const float SlowestKnock = 0.3f;
    private const float LandingRecoverySeconds = 0.5f;
    private const float LandingApproachHeight = 2.5f;
    private const float LandingApproachSpeed = 5f;

    private Vector3 walkVelocity;
    private Vector3 knockVelocity;

    public bool IsDiving { get; private set; }

    public Vector3 Velocity => walkVelocity + knockVelocity;

    public void Step(Vector3 input)
    {
        input = player.CanMove ? input : Vector3.Zero;
        var snapshot = new EntitySnapshot(player.Forward, player.MaxSpeed, player.MaxSpeed, player.LogicalScale, player.State);
        EntityMovementStep step = IsDiving
            ? Steps.Dive(player.State, input, player.Position, walkVelocity)
            : Steps.Walk(snapshot, input, player.Position);
        player.Position = step.outputPosition;
        walkVelocity = step.outputVelocity;
        if (!VectorExt.IsZero(input))
        {
            player.Forward = VectorExt.Normalize(input);
        }
    }

    public void Knock(Vector3 velocity) =>
        knockVelocity = VectorExt.MoveTowards(Vector3.Zero, knockVelocity + velocity, MatchConfiguration.KnockbackMaxVelocity);

    public void StartDive(float seconds, float height)
    {
        IsDiving = true;
        player.Position = CommonMath.ClampY(player.Position, height);
        Trajectory.SetTrajectory(player, new TrajectoryTowardsY(height, 0f), seconds, _ => Land());
    }

    public void Update()
    {
        if (!IsDiving)
        {
            Slide();
        }
        else if (player.Position.Y < LandingApproachHeight)
        {
            SteerClear(LandingApproachSpeed * GameTime.GameTick);
        }
    }

    private void Land()
    {
        IsDiving = false;
        walkVelocity = Vector3.Zero;
        SteerClear(float.PositiveInfinity);
        player.AddPlayerStateModifier(PlayerState.Immobilized, LandingRecoverySeconds, new SystemPlayerInterruptionSource());
    }

    // Nobody may come down inside a block or in water, where there would be no way out.
    private void SteerClear(float distance)
    {
        if (player.Cell is not { IsOpen: true } && player.Match.Arena.NearestOpenCell(player.Position) is { } open)
        {
            player.Position = VectorExt.MoveTowards(player.Position, CommonMath.ClampY(open.Center, player.Position.Y), distance);
        }
    }

    private void Slide()
    {
        float speed = VectorExt.Magnitude(knockVelocity);
        if (speed < SlowestKnock)
        {
            knockVelocity = Vector3.Zero;
            return;
        }

        Vector3 position = player.Position;
        (_, bool collided) = PhysicsWorld<ArenaCell>.SimulateCollision(
            player.State, static cell => !cell.IsOpen, knockVelocity / speed, speed, player.LogicalScale, ref position);
        player.Position = position;
        knockVelocity *= collided ? 0f : 1f - KnockDrag * GameTime.GameTick;
    }
}
