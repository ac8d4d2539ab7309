/*
 * Repeats Pulse while the spin lasts, at ticksPerSecond, and starts a burn on each player that the
 * shared whirlwind code returns. Burns run on timers of their own, one for each target in the
 * dictionary, and OnDeactivated leaves them alone, so a burn can outlast the spin.
 */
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

    private void Pulse() => ServerWhirlwind.Spin(owner, HitboxSize, knockbackRange, damagePerTick, InvokeDataEvent).ForEach(SetAlight);

    // A fresh burn takes the place of one that is still going.
    private void SetAlight(Player target)
    {
        burns.GetValueOrDefault(target)?.Invalidate();
        // An effect of 3 seconds at 2 ticks per second gives 6 hits.
        int left = (int)MathF.Round(effectDuration * effectTicksPerSecond);
        // Declared before it is assigned, because the callback has to name its own timer in order
        // to stop it.
        DynamicAction? burn = null;
        burn = DynamicAction.DoEvery(() =>
        {
            target.Hurt(effectDamagePerTick, owner, target.Position, DeathReason.Attacked);
            // The count drops after the hurt, so a count of 6 deals six hits unless the target
            // dies sooner.
            if (--left <= 0 || !target.IsAlive)
            {
                burn?.Invalidate();
                burns.Remove(target);
            }
        }, 1f / effectTicksPerSecond);
        burns[target] = burn;
    }
}
