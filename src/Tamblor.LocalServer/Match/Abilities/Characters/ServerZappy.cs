/*
 * Fixes the landing spot when the ability is activated, holds the player still, and after
 * appearDuration lets Appear move the player and hurt those around. If the ability ends sooner,
 * OnDeactivated cancels the pending Appear, so neither the move nor the damage happens.
 */
namespace Tamblor.LocalServer.Match;

/// <summary>Blinks to the aimed spot a moment later and zaps whoever stands where it lands; each blink spends a charge.</summary>
public sealed class ServerZappy(Player owner) : ZappyAbility(owner), IBotCastable
{
    private const float LandingStep = 0.05f;

    private Action? cancelAppear;

    // Blinks onto a rival within reach, or out of danger.
    public Vector3? JudgeCast(BotSight sight) =>
        sight.RivalWithin(range + landArea * 0.5f) ? sight.ToRival : sight.IsThreatened ? owner.Forward : null;

    protected override void OnGameInitialized() => OverrideCooldown(Cooldown * MatchConfiguration.AbilityCooldownMultiplier);

    protected override NetworkDataWriter? OnActivated(NetworkDataReader payload)
    {
        base.OnActivated(payload);
        Vector3 direction = payload.ReadAim(owner);
        owner.Forward = direction;
        Vector3 target = CommonMath.ClampY(SpecialReach.From(owner, direction, range, LandingStep), 0f);
        Add(
            new PlayerStateAlteringSideEffect(PlayerState.UsingAbility | PlayerState.Phasing, owner, this),
            SpecialReach.HoldStill(owner, this));
        cancelAppear = owner.Motion.After(appearDuration, () => Appear(target));
        // Spent at activation; OnDeactivated gives nothing back, so an interrupted blink still
        // costs its charge.
        ConsumeCharge();
        return direction.SampleToWriter();
    }

    protected override void OnDeactivated()
    {
        cancelAppear?.Invoke();
        cancelAppear = null;
    }

    private void Appear(Vector3 target)
    {
        // Cleared before TryDeactivate, so that OnDeactivated finds no pending action to cancel
        // while this one is running.
        cancelAppear = null;
        owner.Position = target;
        TryDeactivate();
        // landArea serves as a diameter, hence the half. The victims are listed before the first
        // is hurt, so the damage can't alter the sequence being walked.
        foreach (Player victim in SpecialReach.VictimsAround(owner, target, landArea * 0.5f).ToList())
        {
            victim.Hurt(damage, owner, target, DeathReason.Attacked);
        }
    }
}
