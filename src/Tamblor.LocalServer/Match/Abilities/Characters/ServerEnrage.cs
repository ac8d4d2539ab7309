/*
 * OnActivated starts two separate clocks: one ends the ability after the leap and a short
 * recovery, the other ends the buffs after duration. OnDeactivated cancels only the first, so it
 * leaves the buffs in place. They are taken back in ExpireBuffs, which the timer, the owner's
 * death and an authoritative deactivation all call.
 */
namespace Tamblor.LocalServer.Match;

/// <summary>Leaps ahead and slams the landing circle, then stays bigger and tougher for a while.</summary>
public sealed class ServerEnrage(Player owner) : EnrageAbility(owner), IBotCastable
{
    private const float RecoverySeconds = 0.3f;

    private DynamicAction? expiry;
    private Action? cancelRecovery;
    private bool enraged;

    public Vector3? JudgeCast(BotSight sight) =>
        sight.RivalWithin(range + HitboxSize) && VectorExt.Magnitude(sight.ToRival) > HitboxSize / 2 ? sight.ToRival : null;

    protected override void OnGameInitialized()
    {
        OverrideCooldown(Cooldown * MatchConfiguration.AbilityCooldownMultiplier);
        owner.OnDied += _ => ExpireBuffs();
    }

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        var aim = new Vector3(payload.GetFloat(), 0f, payload.GetFloat());
        // An aim of almost no length becomes zero instead of being normalized, and the owner then
        // keeps the present facing.
        Vector3 direction = VectorExt.Magnitude(aim) <= 0.00001f ? Vector3.Zero : VectorExt.Normalize(aim);
        if (!VectorExt.IsZero(direction))
        {
            owner.Forward = direction;
        }

        Add(SpecialReach.HoldStill(owner, this), new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, owner, this));
        cancelRecovery = owner.Motion.After(jumpDuration + RecoverySeconds, TryDeactivate);
        ApplyBuffs();
        Vector3 landing = CommonMath.ClampY(SpecialReach.From(owner, direction, range, LandingStep), 0f);
        owner.Motion.Follow(new TrajectoryTowardsParabola(owner.Position, landing, jumpHeight), jumpDuration, Slam);
        return null;
    }

    protected override void OnDeactivated()
    {
        cancelRecovery?.Invoke();
        cancelRecovery = null;
    }

    protected override void OnAuthoritativeDeactivation() => ExpireBuffs();

    private void Slam(bool landed)
    {
        // A leap that is cut short ends the ability at once and hurts nobody. After a landing, the
        // recovery timer ends it.
        if (!landed)
        {
            TryDeactivate();
            return;
        }

        foreach (Player victim in SpecialReach.VictimsAround(owner, owner.Position, HitboxSize).ToList())
        {
            victim.Hurt(damage, owner, owner.Position, DeathReason.Attacked);
        }
    }

    // A second rage only starts the clock again.
    private void ApplyBuffs()
    {
        if (!enraged)
        {
            enraged = true;
            owner.ExtraScale += scaleIncrease;
            owner.Grow(healthBuff, healthBuff);
        }

        // The earlier timer has to go first, or it would strip the buffs at the time set by the
        // previous rage.
        expiry?.Invalidate();
        expiry = DynamicAction.Do(ExpireBuffs, duration);
    }

    private void ExpireBuffs()
    {
        expiry?.Invalidate();
        // Several callers may arrive for one rage, for example death and then deactivation. The
        // flag lets only the first subtract, so scale and health are not taken twice.
        if (!enraged)
        {
            return;
        }

        enraged = false;
        owner.ExtraScale -= scaleIncrease;
        if (owner.IsAlive)
        {
            owner.Grow(-healthBuff, 0);
        }
    }
}
