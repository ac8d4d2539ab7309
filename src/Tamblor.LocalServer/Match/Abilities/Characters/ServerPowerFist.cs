/*
 * Lunges to an end point fixed at activation, then strikes around that point in Knockup, which
 * also sends the owner up in a hop of its own. The hop's callback starts the recoil wait, and that
 * ends the ability. A lunge or hop that is broken off skips what would follow and deactivates
 * straight away.
 */
namespace Tamblor.LocalServer.Match;

/// <summary>Lunges as far as the ground allows and ends in an uppercut that hurts and throws up whoever stands there.</summary>
public sealed class ServerPowerFist(Player owner) : PowerFistAbility(owner), IBotCastable
{
    private Vector3 end;
    private Action? cancelRecovery;
    /// <summary>
    /// Lets the owner through others during the lunge only, so Knockup needs it at hand to remove
    /// it before the rest.
    /// </summary>
    private ISideEffect? passing;

    public Vector3? JudgeCast(BotSight sight) => sight.RivalWithin(range) ? sight.ToRival : null;

    protected override void OnGameInitialized() => OverrideCooldown(Cooldown * MatchConfiguration.AbilityCooldownMultiplier);

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        Vector3 direction = payload.ReadAim(owner);
        owner.Forward = direction;
        end = SpecialReach.Towards(owner, direction, range);
        passing = new PlayerStateAlteringSideEffect(PlayerState.Phasing | PlayerState.Transiting, owner, this);
        Add(new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, owner, this), passing, SpecialReach.HoldStill(owner, this));

        // Whole ticks, as the client counts them.
        float seconds = MathF.Ceiling(2 * CommonMath.LinearDistance(owner.Position, end) / lungeSpeed / GameTime.GameTick) * GameTime.GameTick;
        // With no room to lunge, the uppercut comes within this call. Otherwise, at a lungeSpeed
        // of 10 and a tick of 0.05, a distance of 3.1 takes 0.62 seconds, rounded up to 13 ticks
        // or 0.65.
        if (seconds <= GameTime.GameTick)
        {
            Knockup();
        }
        else
        {
            owner.Motion.Follow(new TrajectoryStraightLine(end), seconds, arrived =>
            {
                if (arrived)
                {
                    Knockup();
                }
                else
                {
                    TryDeactivate();
                }
            });
        }

        return direction.SampleToWriter();
    }

    protected override void OnDeactivated()
    {
        // Does nothing unless the hop was completed, since the recoil wait starts only then.
        cancelRecovery?.Invoke();
        cancelRecovery = null;
    }

    private void Knockup()
    {
        Remove(passing);
        List<Player> struck = [.. SpecialReach.VictimsAround(owner, end, HitboxSize)];
        if (struck.Count > 0)
        {
            InvokeDataEvent(SpecialReach.Ids(struck));
        }

        foreach (Player victim in struck)
        {
            victim.Hurt(damage, owner, end, DeathReason.Attacked);
            // The hold lasts as long as the throw below, so that a victim cannot walk while in the
            // air.
            victim.AddPlayerStateModifier(PlayerState.Immobilized, knockDuration, new EntityInterruptionSource(owner));
            float height = victim.Position.Y;
            Trajectory.SetTrajectory(victim, new TrajectoryUpAndDown(height, height + knockHeight), knockDuration);
        }

        float rise = owner.Position.Y;
        // Half the victims' time for the same height, so the owner is down first and spends the
        // recoil while they are still falling or just landed.
        owner.Motion.Follow(new TrajectoryUpAndDown(rise, rise + knockHeight), knockDuration * 0.5f, landed =>
        {
            if (landed)
            {
                cancelRecovery = owner.Motion.After(recoilDuration, TryDeactivate);
            }
            else
            {
                TryDeactivate();
            }
        });
    }
}
