namespace Tamblor.LocalServer.Match;

/// <summary>
/// Raises a shield of ice whose points melt steadily and soak up hits; whoever strikes it from close by is frozen in a block of ice.
/// The client waits for this answer, so a refusal is silent.
/// </summary>
public sealed class ServerIceShield(Player owner) : IceShieldAbility(owner), IUnpredictedAbility, IDamageAbsorber, IBotCastable
{
    private const byte Expired = 0;
    private const byte Struck = 1;
    private const byte Freeze = 2;
    private const float DecayInterval = 0.1f;

    /// <summary>Attackers farther off than this, such as bombers, are not frozen.</summary>
    private const float FreezeReach = 2.5f;

    private DynamicAction? decay;
    private float points;

    public Vector3? JudgeCast(BotSight sight) => sight.IsThreatened || sight.RivalWithin(2f) ? owner.Forward : null;

    protected override void OnGameInitialized()
    {
        OverrideCooldown(Cooldown * MatchConfiguration.AbilityCooldownMultiplier);
        owner.OnDied += _ => Expire();
    }

    public float Absorb(float amount, Player? attacker, Vector3 origin)
    {
        if (points <= 0f)
        {
            return amount;
        }

        float soaked = MathF.Min(points, amount);
        points -= soaked;
        var hit = new NetworkDataWriter();
        hit.Put(Struck);
        hit.PutFlatVector(origin);
        hit.Put((short)MathF.Max(points, 0f));
        InvokeDataEvent(hit);
        if (attacker is not null && attacker != owner && attacker.IsAlive
            && VectorExt.Magnitude(CommonMath.ClampY(attacker.Position - owner.Position, 0f)) <= FreezeReach)
        {
            FreezeAttacker(attacker);
        }

        if (points <= 0f)
        {
            Expire();
        }

        return amount - soaked;
    }

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        points = shieldHealth;
        if (!owner.Absorbers.Contains(this))
        {
            owner.Absorbers.Add(this);
        }

        decay?.Invalidate();
        decay = DynamicAction.DoEvery(Melt, DecayInterval);
        return null;
    }

    // The shield may outlast the ability by a moment; what is left of it goes when the time is up.
    protected override void OnDeactivated() => Expire();

    private void Melt()
    {
        float step = MathF.Ceiling(shieldHealth / (duration - 1) * DecayInterval);
        points -= float.IsFinite(step) ? step : 0f;
        if (points <= 0f)
        {
            Expire();
        }
    }

    private void FreezeAttacker(Player attacker)
    {
        var frozen = new NetworkDataWriter();
        frozen.Put(Freeze);
        frozen.Put(attacker.id);
        InvokeDataEvent(frozen);
        attacker.AddPlayerStateModifier(PlayerState.Immobilized, freezeDuration, new EntityInterruptionSource(owner));
    }

    private void Expire()
    {
        decay?.Invalidate();
        decay = null;
        if (owner.Absorbers.Remove(this))
        {
            points = 0f;
            var expired = new NetworkDataWriter();
            expired.Put(Expired);
            InvokeDataEvent(expired);
        }
    }
}
