/*
 * Soaks up hits through the owner's Absorbers list while a repeating drain wears its health down.
 * Being in that list is what marks the shield as up: OnActivated adds it once, and Expire acts
 * only when it can take it out. Draining empty, breaking under a hit, the owner's death and an
 * authoritative deactivation therefore all meet in Expire, and only the first of them has an
 * effect.
 */
namespace Tamblor.LocalServer.Match;

/// <summary>
/// A shield that takes hits in the player's place and drains away by itself, one second before the ability's time is up. The client
/// waits for the answer, so a refusal needs none.
/// </summary>
public sealed class ServerMegaShield(Player owner) : MegaShieldAbility(owner), IUnpredictedAbility, IDamageAbsorber, IBotCastable
{
    private const float DecaySeconds = 0.1f;
    private const float WorthShieldingBelow = 0.8f;

    private DynamicAction? decay;
    private float health;
    private float drain;

    public Vector3? JudgeCast(BotSight sight) =>
        (sight.IsThreatened || sight.RivalWithin(BotSight.ComfortDistance)) && sight.IsHurt(WorthShieldingBelow) ? owner.Forward : null;

    protected override void OnGameInitialized()
    {
        OverrideCooldown(Cooldown * MatchConfiguration.AbilityCooldownMultiplier);
        owner.OnDied += _ => Expire(tell: false);
    }

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        // A recast while the shield is still up must stop the old timer, or two drains would run
        // at once.
        decay?.Invalidate();
        health = shieldHealth;
        // Rounding up makes the drain finish on time or early: 1010 health over a duration of 6
        // needs 20.2 a step, becomes 21, and is gone after 49 steps, 4.9 seconds. The duration
        // must be above 1.
        drain = MathF.Ceiling(shieldHealth / (duration - 1f) * DecaySeconds);
        if (!owner.Absorbers.Contains(this))
        {
            owner.Absorbers.Add(this);
        }

        decay = DynamicAction.DoEvery(Drain, DecaySeconds);
        return null;
    }

    protected override void OnDeactivated()
    {
    }

    protected override void OnAuthoritativeDeactivation() => Expire(tell: false);

    private void Drain()
    {
        health -= drain;
        if (health <= 0f)
        {
            Expire(tell: true);
        }
    }

    public float Absorb(float amount, Player? attacker, Vector3 origin)
    {
        if (health <= 0f)
        {
            return amount;
        }

        // With 30 health left, a hit of 50 takes 30 and hands 20 back to the caller.
        float taken = MathF.Min(amount, MathF.Max(health, 0f));
        health -= taken;
        var hit = new NetworkDataWriter();
        hit.Put(true);
        hit.Put(origin.X);
        hit.Put(origin.Z);
        hit.Put((short)MathF.Max(health, 0f));
        InvokeDataEvent(hit);
        if (health <= 0f)
        {
            Expire(tell: true);
        }

        return amount - taken;
    }

    private void Expire(bool tell)
    {
        if (!owner.Absorbers.Remove(this))
        {
            return;
        }

        decay?.Invalidate();
        decay = null;
        if (tell)
        {
            var gone = new NetworkDataWriter();
            gone.Put(false);
            InvokeDataEvent(gone);
        }
    }
}
