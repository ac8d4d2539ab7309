/*
 * Supplies the health and lifetime of a shield that is not deactivated here by a potential
 * interruption.
 */
namespace Tamblor.Common.Game.Abilities.Implementations;

/// <summary>Bjorn raises a shield that soaks up damage.</summary>
[AbilityDefinition(AbilityType.MegaShield)]
public abstract class MegaShieldAbility(IPlayerEntity player) : Ability(player)
{
    [ConfigurableAbilityField] public float duration = 6f;
    [ConfigurableAbilityField] public short shieldHealth = 2000;

    /// <summary>
    /// The duration must be configured before this runs, or the default of 6 is used.
    /// </summary>
    public override void OnConfiguration(AbilityConfigurationData data) => DeactivationTime = duration;

    protected override bool OnPotentialInterruption(IEffectInstigator<IEntity> source) => false;
}
