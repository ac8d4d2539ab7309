using Steps = Tamblor.Common.Game.MovementSteps<Tamblor.LocalServer.Match.ArenaCell>;

namespace Tamblor.LocalServer.Match;

/// <summary>A way of moving in place of walking, stepped from a tick's input as the client's own controller steps it.</summary>
public delegate EntityMovementStep Steering(in EntitySnapshot player, Vector3 input, Vector3 position);

/// <summary>How a player gets about: walking and diving with the steps that the client predicts, and being knocked back.</summary>
public sealed class PlayerMotion(Player player)
{
    /// <summary>A knock dies down at this rate a second, and so carries its speed divided by this many cells.</summary>
    public const float KnockDrag = 11.5f;

    private const float SlowestKnock = 0.3f;
    private const float LandingRecoverySeconds = 0.5f;

    private readonly List<(int Tick, Action Action)> due = [];
    private Vector3 walkVelocity;
    private TickedPath? path;
    private (Vector3 Forward, float Speed, Action<Vector3>? OnHit)? roll;
    private Steering? steering;
    private int steeringFrom;
    private int? steerUntilHeardAfter;
    private int? steeringUntil;
    private int now;
    private Vector3 knockVelocity;
    private float diveHeight;
    private int diveTicks;
    private int lastTick;
    private float landedAt;
    private bool landing;
    private bool dived;

    /// <summary>Where a person's client has its player by its own ticks, while a trajectory that it started carries the player.</summary>
    public ClientCourse ClientCourse { get; } = new();

    public bool IsDiving { get; private set; }

    public Vector3 Velocity => walkVelocity + knockVelocity;

    /// <summary>
    /// Takes one tick's step. <paramref name="tick"/> is a person's own count of the match's ticks, from 1; a bot has none.
    /// </summary>
    public void Step(Vector3 input, int tick = 0)
    {
        now = tick;
        // A client that has gone quiet is not waited for.
        if ((steeringUntil is int until && tick >= until) || (tick == 0 && steerUntilHeardAfter is not null))
        {
            StopSteering();
        }

        if (tick > 0 && path is { } running)
        {
            FollowAt(running, tick);
        }

        if (roll is { } rolling)
        {
            Roll(rolling.Forward, rolling.Speed, rolling.OnHit);
            RunDue(tick);
            return;
        }

        float? height = DiveHeightAt(tick);
        lastTick = Math.Max(lastTick, tick);
        if (tick >= diveTicks)
        {
            landing = false;
        }

        // A client turns its player to face up the screen as the dive ends, which is the way that a special without an aim then takes.
        if (height is null && dived)
        {
            player.Forward = Vector3.UnitZ;
        }

        dived = height is not null;
        input = player.CanMove || (height is not null && player.IsAlive) ? input : Vector3.Zero;
        var snapshot = new EntitySnapshot(player.Forward, player.MaxSpeed, player.MaxSpeed, player.LogicalScale, player.State);
        Vector3 position = player.Position;
        bool carried = tick > 0 && height is null && ClientCourse.TryMove(tick, ref position);
        EntityMovementStep step = (height, steering) switch
        {
            (float y, _) => Steps.Dive(player.State, input, CommonMath.ClampY(position, y), walkVelocity),
            (null, { } steer) when tick >= steeringFrom => steer(snapshot, input, position),
            _ => Steps.Walk(snapshot, input, position),
        };
        player.Position = CommonMath.ClampY(step.outputPosition, carried ? position.Y : player.Position.Y);
        walkVelocity = step.outputVelocity;

        // A steered player faces the way that the step went, which is what the client turns its player to.
        Vector3 facing = steering is not null && height is null && tick >= steeringFrom ? step.outputDirection : input;
        if (!VectorExt.IsZero(facing))
        {
            player.Forward = VectorExt.Normalize(facing);
        }

        // A client makes its landing test in the dive too, and bounces a diver low over a wall off it before the dive is down.
        if (height is null || height > 0f)
        {
            CheckLanding(tick, height ?? position.Y);
        }

        // What a client's delays do after its step, and so before its trajectories move it again.
        RunDue(tick);

        // The client reads its position back at the start of its next tick, which its trajectory has moved it into.
        Vector3 next = player.Position;
        if (tick > 0 && ClientCourse.TryMove(tick + 1, ref next))
        {
            player.Position = next;
        }

        if (tick > 0 && path is { } ahead)
        {
            float alpha = ClientCourse.AlphaAt(ahead.StartTick, tick + 1, ahead.Seconds);
            player.Position = ahead.Instruction.SimulateNext(player.Position, ahead.Initial, CommonMath.Clamp01(alpha));
        }
    }

    /// <summary>
    /// Notes the tick of a person's activation. A client asks with the number of the tick that it has stepped, and starts the ability
    /// in the next, before that one's step: the moves and delays that the ability starts count from there.
    /// </summary>
    public void BeginAt(int tick) => now = tick + 1;

    /// <summary>
    /// Moves the player along a path. A person's client steps the path with its own ticks, so a person's position is taken from the
    /// path at each of the client's ticks; a bot's path runs on the match's clock. <paramref name="onEnd"/> learns whether it ran out.
    /// </summary>
    public void Follow(ITrajectoryInstruction<ITransform> instruction, float seconds, Action<bool>? onEnd = null)
    {
        StopFollowing();
        if (!player.IsPerson)
        {
            Trajectory.SetTrajectory(player, instruction, seconds, result => onEnd?.Invoke(result.success));
            return;
        }

        Vector3 start = player.Position;
        var started = new TickedPath(instruction, instruction.SimulateNext(start, start, 0f), now, seconds, onEnd);
        path = started;

        // Begun just after this tick's step, so the position that goes back to the client is already the next tick's.
        if (lastTick == now)
        {
            float alpha = ClientCourse.AlphaAt(now, now + 1, seconds);
            player.Position = instruction.SimulateNext(player.Position, started.Initial, CommonMath.Clamp01(alpha));
        }
    }

    /// <summary>Ends the path the player follows, if any, and tells its owner that it did not run out.</summary>
    public void StopFollowing()
    {
        if (path is { } stopped)
        {
            path = null;
            stopped.OnEnd?.Invoke(false);
        }

        Trajectory.InterruptAllTrajectories(player);
    }

    /// <summary>Runs an action after a while: for a person, on the client's tick that its own delay would end on.</summary>
    public Action After(float seconds, Action action)
    {
        if (!player.IsPerson)
        {
            DynamicAction timer = DynamicAction.Do(action, seconds);
            return timer.Invalidate;
        }

        // A client's delay starts counting in the tick after the one that made it, a tick at a time, and runs out after that tick's step.
        int ticks = 0;
        for (float counted = 0f; counted < seconds; counted += GameTime.GameTick)
        {
            ticks++;
        }

        var entry = (now + Math.Max(ticks, 1), action);
        due.Add(entry);
        return () => due.Remove(entry);
    }

    /// <summary>Rolls straight on at a speed, in place of walking, until <see cref="StopRolling"/>; a wall calls back.</summary>
    public void StartRolling(Vector3 forward, float speed, Action<Vector3>? onHit) => roll = (forward, speed, onHit);

    public void StopRolling() => roll = null;

    /// <summary>Moves the player by <paramref name="steer"/> in place of walking, as a glide or a charge does, until <see cref="StopSteering"/>.</summary>
    /// <param name="asHoldEnds">
    /// True when the client lifts a hold on the player as the steer begins. It sees the hold lifted only after its next step, which it
    /// takes standing still.
    /// </param>
    public void SteerBy(Steering steer, bool asHoldEnds = false)
    {
        StopSteering();
        steering = steer;
        steeringFrom = asHoldEnds && player.IsPerson ? now + 1 : 0;
    }

    public void StopSteering() => (steering, steerUntilHeardAfter, steeringUntil) = (null, null, null);

    /// <summary>
    /// Ends a steer that only this side ends, and tells the client so just now. A person's client goes on steering until it hears, so a
    /// person's steps are steered until the first of them that the client took after the state sent with the word.
    /// </summary>
    public void StopSteeringOnceHeard()
    {
        if (player.Driver is RemoteDriver remote && steering is not null)
        {
            steerUntilHeardAfter = remote.ReceivedTick;
            return;
        }

        StopSteering();
    }

    /// <summary>A person's client has had the state that confirmed <paramref name="confirmed"/>, and takes <paramref name="nextTick"/> next.</summary>
    public void Heard(int confirmed, int nextTick)
    {
        if (steerUntilHeardAfter is int sent && confirmed >= sent)
        {
            (steerUntilHeardAfter, steeringUntil) = (null, nextTick);
        }
    }

    /// <summary>Forgets any walk or knock, as when the player is set down somewhere new.</summary>
    public void Stop() => walkVelocity = knockVelocity = Vector3.Zero;
    public void Knock(Vector3 velocity) =>
        knockVelocity = VectorExt.MoveTowards(Vector3.Zero, knockVelocity + velocity, MatchConfiguration.KnockbackMaxVelocity);

    public void StartDive(float seconds, float height)
    {
        IsDiving = true;
        (diveHeight, diveTicks) = (height, (int)MathF.Round(seconds * GameTime.TickRate));
        player.Position = CommonMath.ClampY(player.Position, height);
        Trajectory.SetTrajectory(player, new TrajectoryTowardsY(height, 0f), seconds, result => Land(result.success));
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
            if (player.Seat.IsBot)
            {
                CheckLanding(0, player.Position.Y);
            }

            Fall();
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

    private void FollowAt(TickedPath running, int tick)
    {
        float alpha = CommonMath.Clamp01(ClientCourse.AlphaAt(running.StartTick, tick, running.Seconds));

        player.Position = running.Instruction.SimulateNext(player.Position, running.Initial, alpha);
        if (alpha >= 1f)
        {
            path = null;
            running.OnEnd?.Invoke(true);
        }
    }

    private void RunDue(int tick)
    {
        for (int i = 0; i < due.Count; i++)
        {
            if (tick == 0 || due[i].Tick <= tick)
            {
                Action action = due[i].Action;
                due.RemoveAt(i--);
                action();
            }
        }
    }

    private void Roll(Vector3 forward, float speed, Action<Vector3>? onHit)
    {
        var snapshot = new EntitySnapshot(forward, speed, speed, player.LogicalScale, player.State);
        EntityMovementStep step = Steps.Linear(snapshot, forward, speed, player.Position, out Vector3? contact);
        player.Position = step.outputPosition;
        walkVelocity = step.outputVelocity;
        if (contact is { } point)
        {
            onHit?.Invoke(point);
        }
    }

    // A dive cut short, by a bounce off a wall, ends there: the steps after it are no longer the dive's, and nobody recovers from it.
    private void Land(bool down)
    {
        IsDiving = false;
        landedAt = GameTime.time;
        walkVelocity = Vector3.Zero;
        if (down)
        {
            player.AddPlayerStateModifier(PlayerState.Immobilized, LandingRecoverySeconds, new SystemPlayerInterruptionSource());
        }

        // A person's client takes the last steps of its dive a few ticks from now.
        landing = down && lastTick is > 0 && lastTick < diveTicks;
        if (down && !landing)
        {
            SetDown();
        }
    }

    // The landing test that the client would have made on its last step.
    private void SetDown()
    {
        landing = false;
        CheckLanding(0, 0f);
    }

    // The same test that a client makes after each of its own steps, at the height that it had then: whoever comes down in water or
    // on a wall is thrown back up, and water hurts. A person's client bounces on its own, which sets where its next steps begin.
    private void CheckLanding(int tick, float height)
    {
        if (!player.IsAlive || player.HasState(PlayerState.Phasing) || height > PlayerFalling.BlockHeight || player.Cell is not { } cell
            || cell.IsAir())
        {
            return;
        }

        bool inWater = cell.IsWater() && height <= 0f;
        if (inWater || cell.ContainsIndestructibleBlocker())
        {
            var system = new SystemPlayerInterruptionSource();
            player.Abilities.ForEach(ability => ability.TryInterrupt(system));
            player.Position = CommonMath.ClampY(player.Position, height);
            player.Match.Outbox.Bounced(player, player.Position);
            if (inWater)
            {
                BounceOffWater(tick, height, cell);
                return;
            }

            BounceOffBlock(tick);
        }

        if (height < 0f)
        {
            player.Position = CommonMath.ClampY(player.Position, 0f);
            ClientCourse.Clear();
        }
    }

    private void BounceOffWater(int tick, float height, ArenaCell cell)
    {
        PlayerFalling.BounceOffWater(player);
        if (tick > 0)
        {
            ClientCourse.Start(
                tick,
                player.Position,
                (new TrajectoryTowardsY(height, PlayerFalling.WaterDepth), PlayerFalling.WaterSinkSeconds),
                (new TrajectoryUpAndDown(PlayerFalling.WaterDepth, PlayerFalling.WaterBounceHeight), PlayerFalling.WaterBounceSeconds));
        }

        player.Hurt(MatchConfiguration.WaterDamage, null, cell.Center, DeathReason.Drowned);
    }

    private void BounceOffBlock(int tick)
    {
        Vector3 from = player.Position;
        Vector3 landing = player.Match.Arena.NearestWalkable(from, PlayerFalling.BlockBounceRange);
        PlayerFalling.BounceOffBlock(player, landing);
        if (tick > 0)
        {
            var arc = new TrajectoryTowardsParabola(from, CommonMath.ClampY(landing, 0f), from.Y + PlayerFalling.BlockBounceHeight);
            ClientCourse.Start(tick, from, (arc, PlayerFalling.BlockBounceSeconds));
        }
    }

    // Whoever is left in the air without a trajectory comes down, as on the clients.
    private void Fall()
    {
        if (player.IsAlive && path is null && !Trajectory.TryGetTrajectory(player, out _))
        {
            PlayerFalling.ApplyGravity(player, player.Cell);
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

    private sealed record TickedPath(
        ITrajectoryInstruction<ITransform> Instruction, Vector3 Initial, int StartTick, float Seconds, Action<bool>? OnEnd);
}
