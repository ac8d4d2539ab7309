namespace Tamblor.Common.Game;

/// <summary>How a player comes down, and bounces off what it cannot stand on. Client and server must agree on all of it.</summary>
public static class PlayerFalling
{
    public const float FallSpeed = 9.5f;
    public const float BlockHeight = 1f;

    public const float WaterDepth = -0.4f;
    public const float WaterSinkSeconds = 0.08f;
    public const float WaterBounceSeconds = 1f;
    public const float WaterBounceHeight = 4.6f;
    public const float WaterPhasingSeconds = 0.58f;

    public const int BlockBounceRange = 10;
    public const float BlockBounceHeight = 4f;
    public const float BlockBounceSeconds = 0.5f;
    public const PlayerState BlockBounceState = PlayerState.Immobilized | PlayerState.Phasing | PlayerState.UsingAbility;

    /// <summary>Starts a fall for a player whom no trajectory, ability or block holds up. <paramref name="below"/> is its cell.</summary>
    public static void ApplyGravity(IPlayerEntity player, GridCell? below)
    {
        float height = player.Position.Y;
        if (height <= 0f || player.HasState(PlayerState.UsingAbility)
            || (height <= BlockHeight && below?.ContainsIndestructibleBlocker() == true))
        {
            return;
        }

        float seconds = height / FallSpeed;
        if (GameTime.GameTick > seconds)
        {
            player.Position = CommonMath.ClampY(player.Position, 0f);
        }
        else
        {
            Trajectory.SetTrajectory(player, new TrajectoryTowardsY(height, 0f), seconds);
        }
    }

    /// <summary>
    /// Dips the player under and throws it back up. <paramref name="onBounce"/> gets true at the bottom, false at the end.
    /// </summary>
    public static void BounceOffWater(IPlayerEntity player, Action<bool>? onBounce = null)
    {
        var system = new SystemPlayerInterruptionSource();
        player.AddPlayerStateModifier(PlayerState.UsingAbility, WaterSinkSeconds + WaterBounceSeconds, system);
        player.AddPlayerStateModifier(PlayerState.Phasing, WaterPhasingSeconds, system);
        Trajectory.SetTrajectory(player, new TrajectoryTowardsY(player.Position.Y, WaterDepth), WaterSinkSeconds, sunk =>
        {
            if (sunk.success)
            {
                onBounce?.Invoke(true);
                var hop = new TrajectoryUpAndDown(player.Position.Y, WaterBounceHeight);
                Trajectory.SetTrajectory(player, hop, WaterBounceSeconds, _ => onBounce?.Invoke(false));
            }
        });
    }

    /// <summary>Throws the player off a block, to <paramref name="landing"/>.</summary>
    public static void BounceOffBlock(IPlayerEntity player, Vector3 landing, Action<bool>? onBounce = null)
    {
        var arc = new TrajectoryTowardsParabola(player.Position, CommonMath.ClampY(landing, 0f), player.Position.Y + BlockBounceHeight);
        Trajectory.SetTrajectory(player, arc, BlockBounceSeconds, _ => onBounce?.Invoke(false));
        player.AddPlayerStateModifier(BlockBounceState, BlockBounceSeconds, new SystemPlayerInterruptionSource());
        onBounce?.Invoke(true);
    }
}
