/*
 * Carries a player through a rise, a float and a descent while catching others on the way.
 * OnActivated sets the states, starts the repeating Sweep and schedules Descend; Sweep catches
 * newcomers and schedules a Throw for each. Descend ends the sweeping and lowers the player, and
 * the end of that fall deactivates the ability. OnDeactivated restores the speed and cancels the
 * scheduled descent, so an early end leaves no late Descend behind.
 */
namespace Tamblor.LocalServer.Match;

/// <summary>
/// Rises into a tornado that drifts with the player: whoever it reaches is hurt, caught and swirled around for a moment, then thrown
/// away from the player. Then the player drops back down.
/// </summary>
public sealed class ServerTornadoSlash(Player owner) : TornadoSlashAbility(owner), IBotCastable
{
    /// <summary>
    /// Players already taken in this activation. Sweep skips them, so each is hurt and thrown once
    /// per cast, however many ticks they stay in reach.
    /// </summary>
    private readonly HashSet<Player> caught = [];
    private Action? cancelDescent;

    public Vector3? JudgeCast(BotSight sight) => sight.RivalWithin(HitboxSize + 1f) ? sight.ToRival : null;

    protected override void OnGameInitialized() => OverrideCooldown(Cooldown * MatchConfiguration.AbilityCooldownMultiplier);

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        caught.Clear();
        owner.SpeedMultiplier = speedMultiplier;
        Add(
            new PlayerStateAlteringSideEffect(PlayerState.Phasing, owner, this),
            new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, owner, this),
            new PlayerStateAlteringSideEffect(PlayerState.Transiting, owner, this),
            new DelayedActionSideEffect(DynamicAction.DoEvery(Sweep, 1f / ticksPerSecond)));
        // An interrupted rise ends the ability at once; a completed one needs nothing here, as
        // Descend is already scheduled.
        owner.Motion.Follow(new TrajectoryTowardsY(owner.Position.Y, floatHeight), upTransitionDuration, risen =>
        {
            if (!risen)
            {
                TryDeactivate();
            }
        });
        cancelDescent = owner.Motion.After(upTransitionDuration + floatDuration, Descend);
        return null;
    }

    protected override void OnDeactivated()
    {
        owner.SpeedMultiplier = 1f;
        cancelDescent?.Invoke();
        cancelDescent = null;
    }

    private void Descend()
    {
        // Drops the repeating Sweep along with the states, so nobody is caught on the way down.
        // UsingAbility is then added again to last until landing.
        ClearSideEffects();
        Add(SpecialReach.HoldStill(owner, this), new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, owner, this));
        owner.Motion.Follow(new TrajectoryTowardsY(owner.Position.Y, 0f), downTransitionDuration, _ => TryDeactivate());
    }

    private void Sweep()
    {
        // Distance is measured flat, so the player's own height in the air doesn't shorten the
        // reach. The list is built in full before the loop below adds to caught, which the filter
        // reads.
        List<Player> fresh = [.. owner.Match.Players.Where(target => target != owner && target.IsAlive && !caught.Contains(target)
            && target.Position.Y <= PlayerFalling.BlockHeight
            && VectorExt.Magnitude(CommonMath.ClampY(target.Position - owner.Position, 0f)) <= HitboxSize)];
        if (fresh.Count == 0)
        {
            return;
        }

        var grabbed = new NetworkDataWriter();
        grabbed.Put((byte)StateEvent.AffectTargets);
        InvokeDataEvent(SpecialReach.Ids(fresh, grabbed));
        foreach (Player victim in fresh)
        {
            caught.Add(victim);
            // Covers both the wait before the throw and the flight itself, so the victim can't
            // walk off in between.
            victim.AddPlayerStateModifier(PlayerState.Immobilized, catchDuration + throwDuration, new EntityInterruptionSource(owner));
            victim.Hurt(damagePerTick, owner, owner.Position, DeathReason.Attacked);
            // Not registered as a side effect, so a victim already caught is still thrown after
            // ClearSideEffects has run.
            DynamicAction.Do(() => Throw(victim), catchDuration);
        }
    }

    private void Throw(Player victim)
    {
        if (!victim.IsAlive)
        {
            return;
        }

        Vector3 away = CommonMath.ClampY(victim.Position - owner.Position, 0f);
        // A victim exactly on the player's spot gives a zero offset, which has no direction, so
        // the player's facing is used.
        away = VectorExt.IsZero(away) ? owner.Forward : VectorExt.Normalize(away);
        Vector3 landing = CommonMath.ClampY(SpecialReach.From(victim, away, throwDistancePlayers), 0f);
        var thrown = new NetworkDataWriter();
        thrown.Put((byte)StateEvent.EndEffect);
        thrown.Put(victim.id);
        thrown.Put(landing.X);
        thrown.Put(landing.Z);
        InvokeDataEvent(thrown);
        Trajectory.SetTrajectory(victim, new TrajectoryTowardsParabola(victim.Position, landing, floatHeight * 6f), throwDuration);
    }
}
