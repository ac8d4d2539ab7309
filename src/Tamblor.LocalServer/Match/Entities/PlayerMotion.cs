using Steps = Tamblor.Common.Game.MovementSteps<Tamblor.LocalServer.Match.ArenaCell>;

namespace Tamblor.LocalServer.Match;

/// <summary>How a player gets about: walking and diving with the steps that the client predicts, and being knocked back.</summary>
public sealed class PlayerMotion(Player player)
{
    /// <summary>A knock dies down at this rate a second, and so carries its speed divided by this many cells.</summary>
    public const float KnockDrag = 11.5f;

    private const float SlowestKnock = 0.3f;
    private const float LandingRecoverySeconds = 0.5f;

    private Vector3 walkVelocity;
    private Vector3 knockVelocity;
    private float diveHeight;
    private int diveTicks;
    private int lastTick;
    private float landedAt;
    private bool landing;

    public bool IsDiving { get; private set; }

    public Vector3 Velocity => walkVelocity + knockVelocity;

    /// <summary>
    /// Takes one tick's step. <paramref name="tick"/> is a person's own count of the match's ticks, from 1; a bot has none.
    /// </summary>
    public void Step(Vector3 input, int tick = 0)
    {
        float? height = DiveHeightAt(tick);
        lastTick = Math.Max(lastTick, tick);
        if (tick >= diveTicks)
        {
            landing = false;
        }

        input = player.CanMove || (height is not null && player.IsAlive) ? input : Vector3.Zero;
        var snapshot = new EntitySnapshot(player.Forward, player.MaxSpeed, player.MaxSpeed, player.LogicalScale, player.State);
        Vector3 position = player.Position;
        EntityMovementStep step = height is float y
            ? Steps.Dive(player.State, input, CommonMath.ClampY(position, y), walkVelocity)
            : Steps.Walk(snapshot, input, position);
        player.Position = CommonMath.ClampY(step.outputPosition, position.Y);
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
        (diveHeight, diveTicks) = (height, (int)MathF.Round(seconds * GameTime.TickRate));
        player.Position = CommonMath.ClampY(player.Position, height);
        Trajectory.SetTrajectory(player, new TrajectoryTowardsY(height, 0f), seconds, _ => Land());
    }

    public void Update()
    {
        if (landing && GameTime.time >= landedAt + LandingRecoverySeconds)
        {
            // The client never sent its last steps.
            SetDown();
        }

        if (!IsDiving)
        {
            Slide();
        }
    }

    // A client starts its dive with its first tick and steers each tick at the height that its own dive has reached. Here the dive runs a
    // few ticks ahead of that, so a person's steps take the client's height, and those that arrive just after the landing still dive.
    private float? DiveHeightAt(int tick)
    {
        if (tick == 0)
        {
            return IsDiving ? player.Position.Y : null;
        }

        return (IsDiving || landing) && tick <= diveTicks ? CommonMath.Lerp(diveHeight, 0f, (float)tick / diveTicks) : null;
    }

    private void Land()
    {
        IsDiving = false;
        landedAt = GameTime.time;
        walkVelocity = Vector3.Zero;
        player.AddPlayerStateModifier(PlayerState.Immobilized, LandingRecoverySeconds, new SystemPlayerInterruptionSource());

        // The last step of the dive sets the player down clear of blocks and water. A person's client takes it a few ticks from now.
        landing = lastTick is > 0 && lastTick < diveTicks;
        if (!landing)
        {
            SetDown();
        }
    }

    private void SetDown()
    {
        landing = false;
        player.Position = Steps.SteerClear(player.Position, float.PositiveInfinity);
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
