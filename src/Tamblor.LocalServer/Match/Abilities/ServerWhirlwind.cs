namespace Tamblor.LocalServer.Match;

/// <summary>Spins for a while, hurting and shoving everybody within reach several times a second.</summary>
public sealed class ServerWhirlwind(Player owner) : WhirlwindAbility(owner), IBotCastable
{
    // The client predicts with this value, whatever has been configured.
    private const float SpinningSpeedMultiplier = 0.8f;

    public Vector3? JudgeCast(BotSight sight) => sight.RivalWithin(HitboxSize) ? sight.ToRival : null;

    protected override void OnGameInitialized() => OverrideCooldown(Cooldown * MatchConfiguration.AbilityCooldownMultiplier);

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        owner.SpeedMultiplier = SpinningSpeedMultiplier;
        Add(
            new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, owner, this),
            new DelayedActionSideEffect(DynamicAction.DoEvery(Pulse, 1f / ticksPerSecond)));
        return null;
    }

    protected override void OnDeactivated() => owner.SpeedMultiplier = 1f;

    private void Pulse()
    {
        foreach (Player target in owner.Match.Players)
        {
            Vector3 offset = CommonMath.ClampY(target.Position - owner.Position);
            if (target == owner || !target.IsOnGround || VectorExt.Magnitude(offset) > HitboxSize)
            {
                continue;
            }

            var victim = new NetworkDataWriter();
            victim.Put(target.id);
            InvokeDataEvent(victim);
            target.Motion.Knock(VectorExt.Normalize(offset) * (knockbackRange * PlayerMotion.KnockDrag));
            target.Hurt(damagePerTick, owner, owner.Position, DeathReason.Attacked);
        }
    }
}
