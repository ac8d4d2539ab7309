namespace Tamblor.LocalServer.Match;

/// <summary>Spins in flames for a while, slowed, hurting and shoving everybody within reach and setting them alight.</summary>
public sealed class ServerBlazingSpin(Player owner) : BlazingSpinAbility(owner), IBotCastable
{
    private readonly Dictionary<Player, DynamicAction> burns = [];

    public Vector3? JudgeCast(BotSight sight) => sight.RivalWithin(HitboxSize) ? sight.ToRival : null;

    protected override void OnGameInitialized() => OverrideCooldown(Cooldown * MatchConfiguration.AbilityCooldownMultiplier);

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        owner.SpeedMultiplier = speedMultiplier;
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

            var burned = new NetworkDataWriter();
            burned.Put(target.id);
            InvokeDataEvent(burned);
            target.Motion.Knock(VectorExt.Normalize(offset) * (knockbackRange * PlayerMotion.KnockDrag));
            target.Hurt(damagePerTick, owner, owner.Position, DeathReason.Attacked);
            SetAlight(target);
        }
    }

    // A fresh burn takes the place of one that is still going.
    private void SetAlight(Player target)
    {
        burns.GetValueOrDefault(target)?.Invalidate();
        int left = (int)MathF.Round(effectDuration * effectTicksPerSecond);
        DynamicAction? burn = null;
        burn = DynamicAction.DoEvery(() =>
        {
            target.Hurt(effectDamagePerTick, owner, target.Position, DeathReason.Attacked);
            if (--left <= 0 || !target.IsAlive)
            {
                burn?.Invalidate();
                burns.Remove(target);
            }
        }, 1f / effectTicksPerSecond);
        burns[target] = burn;
    }
}
