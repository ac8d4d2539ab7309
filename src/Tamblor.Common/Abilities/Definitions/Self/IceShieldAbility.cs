/*
 * Supplies the health, freeze and knockback values of a timed shield, and does not end it on a
 * potential interruption.
 */
namespace Tamblor.Common.Game.Abilities.Implementations;

/// <summary>Polaris raises a shield of ice that freezes those nearby.</summary>
[AbilityDefinition(AbilityType.IceShield)]
public abstract class IceShieldAbility(IPlayerEntity player) : Ability(player)
{
    [ConfigurableAbilityField] public float duration = 6f;
    [ConfigurableAbilityField] public short shieldHealth = 2000;
    [ConfigurableAbilityField] public float freezeDuration = 2f;
    [ConfigurableAbilityField] public float knockbackPower = 1.65f;

    /// <summary>
    /// The configured duration is used as it stands, 6 seconds by default, with no warm-up added.
    /// </summary>
    public override void OnConfiguration(AbilityConfigurationData data) => DeactivationTime = duration;

    protected override bool OnPotentialInterruption(IEffectInstigator<IEntity> source) => false;
}
