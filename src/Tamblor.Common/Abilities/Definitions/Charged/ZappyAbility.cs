/*
 * Holds the settings of a short blink paid for with charges from RechargingAbility. Configuration
 * hands over the initial count, and a potential interruption tries to deactivate the ability.
 */
namespace Tamblor.Common.Game.Abilities.Implementations;

/// <summary>Zappy blinks a short way and zaps the landing place.</summary>
[AbilityDefinition(AbilityType.ZappyAbility)]
public abstract class ZappyAbility(IPlayerEntity player) : RechargingAbility(player), ICircularCollision, IRangedCasting
{
    [ConfigurableAbilityField] public float range = 4f;
    [ConfigurableAbilityField] public float appearDuration = 0.3f;
    [ConfigurableAbilityField] public float rechargeDuration = 6f;
    [ConfigurableAbilityField] public byte initialChargeCount = 20;
    [ConfigurableAbilityField] public float landArea = 2f;
    [ConfigurableAbilityField] public ushort damage = 2;

    public override bool CanBeInterrupted => true;

    public override bool ExplicitDeactivation { get; set; } = true;

    /// <summary>
    /// Covers the player's own scale only; landArea is a separate setting and does not enter into
    /// it.
    /// </summary>
    public float HitboxSize => Player.LogicalScale;

    public float Range => range;

    public override float RechargeTime => rechargeDuration;

    /// <summary>
    /// Hands over the count as it stands now, 20 unless a parameter has already replaced it.
    /// </summary>
    public override void OnConfiguration(AbilityConfigurationData data) => ConfigureCharges(initialChargeCount);

    protected override bool OnPotentialInterruption(IEffectInstigator<IEntity> source)
    {
        TryDeactivate();
        return true;
    }
}
