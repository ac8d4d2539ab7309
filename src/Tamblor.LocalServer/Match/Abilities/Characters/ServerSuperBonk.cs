/*
 * Hops the owner on the spot and, on landing, slams a point ahead of it. Slam hurts and throws
 * those near once, then schedules bursts of Burn around the same point. The ability ends after a
 * short recovery, but the bursts are not tied to it and go on afterwards. A hop that is broken off
 * ends the ability with no slam.
 */
namespace Tamblor.LocalServer.Match;

/// <summary>Hops in place and slams the ground ahead: the slam hurts and bumps those near it, and the fissure's rocks burn a while.</summary>
public sealed class ServerSuperBonk(Player owner) : SuperBonk(owner), IBotCastable
{
    private const float BumpHeight = 1f;
    private const float BumpSeconds = 0.35f;

    private Action? cancelRecovery;

    public Vector3? JudgeCast(BotSight sight) => sight.RivalWithin(Range + HitboxSize) ? sight.ToRival : null;

    protected override void OnGameInitialized() => OverrideCooldown(Cooldown * MatchConfiguration.AbilityCooldownMultiplier);

    public static bool ValidTile(ArenaCell cell) => SpecialReach.IsPlayable(cell) && !cell.ContainsIndestructibleBlocker() && !cell.IsWater();

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        Vector3 direction = payload.ReadAim(owner);
        owner.Forward = direction;
        float height = owner.Position.Y;
        Add(new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, owner, this), SpecialReach.HoldStill(owner, this));
        owner.Motion.Follow(new TrajectoryUpAndDown(height, height + jumpHeight), castingTime, landed =>
        {
            if (!landed)
            {
                TryDeactivate();
                return;
            }

            // Worked out at landing from where the owner then stands and faces; ValidTile tells
            // Snapped which cells will do.
            Slam(SpecialReach.Snapped(owner, owner.Position + owner.Forward * Range, ValidTile));
            cancelRecovery = owner.Motion.After(immobilizeTime, TryDeactivate);
        });
        return direction.SampleToWriter();
    }

    protected override void OnDeactivated()
    {
        // Cancels only the recovery wait; bursts already scheduled still come.
        cancelRecovery?.Invoke();
        cancelRecovery = null;
    }

    private void Slam(Vector3 point)
    {
        List<Player> bumped = [.. SpecialReach.VictimsAround(owner, point, HitboxSize)];
        if (bumped.Count > 0)
        {
            InvokeDataEvent(SpecialReach.Ids(bumped));
        }

        foreach (Player victim in bumped)
        {
            victim.Hurt(damage, owner, point, DeathReason.Attacked);
            // Starting from the victim's own height keeps one that is already in the air from
            // jumping to the ground first.
            float height = victim.Position.Y;
            Trajectory.SetTrajectory(victim, new TrajectoryUpAndDown(height, height + BumpHeight), BumpSeconds);
        }

        // The rocks fly out to the fissure's edge, a ring of them each second.
        int bursts = Math.Max((int)fissureDuration, 1);
        // A fissureDuration of 3.5 gives 3 bursts, at about 1.17, 2.33 and 3.5 seconds. Anything
        // under 2 gives a single burst at the very end.
        for (int burst = 1; burst <= bursts; burst++)
        {
            DynamicAction.Do(() => Burn(point), burst * fissureDuration / bursts);
        }
    }

    private void Burn(Vector3 point)
    {
        // A burst can come due after the match has ended, and must then do nothing.
        if (!owner.Match.IsRunning)
        {
            return;
        }

        // Victims are looked up afresh for each burst, over the whole disc and not just its edge:
        // a rockMaxDistance of 3 and a rockArea of 2 reach 4.
        foreach (Player victim in SpecialReach.VictimsAround(owner, point, rockMaxDistance + rockArea * 0.5f).ToList())
        {
            victim.Hurt(rockDamage, owner, point, DeathReason.Attacked);
        }
    }
}
