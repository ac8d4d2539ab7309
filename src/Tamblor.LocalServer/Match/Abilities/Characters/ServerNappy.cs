namespace Tamblor.LocalServer.Match;

/// <summary>Lies down and heals a little every moment, until the nap is over, a blow wakes the sleeper or the health is full.</summary>
public sealed class ServerNappy(Player owner) : NappyAbility(owner), IBotCastable
{
    private const float WorthNappingBelow = 0.55f;

    public override bool CanActivate => base.CanActivate && owner.Health < owner.MaxHealth;

    // A nap in the open is an invitation, so a bot takes one only when hurt and nobody is close.
    public Vector3? JudgeCast(BotSight sight) =>
        sight.IsHurt(WorthNappingBelow) && !sight.IsThreatened && !sight.RivalWithin(BotSight.ComfortDistance) ? owner.Forward : null;

    protected override void OnGameInitialized() => OverrideCooldown(Cooldown * MatchConfiguration.AbilityCooldownMultiplier);

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        Add(
            SpecialReach.HoldStill(owner, this),
            new PlayerStateAlteringSideEffect(PlayerState.UsingAbility, owner, this),
            new DelayedActionSideEffect(DynamicAction.DoEvery(Snore, healInterval)));
        return null;
    }

    protected override void OnDeactivated()
    {
    }

    private void Snore()
    {
        owner.Heal(healingPerTick);
        if (owner.Health >= owner.MaxHealth)
        {
            var woken = new NetworkDataWriter();
            woken.Put(true);
            InvokeDataEvent(woken);
            TryDeactivate();
        }
    }
}
