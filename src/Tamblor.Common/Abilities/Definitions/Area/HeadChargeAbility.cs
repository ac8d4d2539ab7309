/*
 * Holds the settings of a charge that has a time limit and also sets ExplicitDeactivation.
 * Configuration passes the duration to the base class, and a potential interruption tries to end
 * the charge early.
 */
namespace Tamblor.Common.Game.Abilities.Implementations;

/// <summary>Gruff charges head first, steering wide and tossing whoever is in the way.</summary>
[AbilityDefinition(AbilityType.HeadCharge)]
public abstract class HeadChargeAbility(IPlayerEntity player) : Ability(player), ICircularCollision
{
    [ConfigurableAbilityField] public float duration = 5f;
    [ConfigurableAbilityField] public float speedMultiplierMax = 2f;
    [ConfigurableAbilityField] public float hitbox = 1f;
    [ConfigurableAbilityField] public float characterScalingFactor = 0.35f;
    [ConfigurableAbilityField] public float effectInterval = 0.35f;
    [ConfigurableAbilityField] public float knockupPower = 1.35f;
    [ConfigurableAbilityField] public ushort damage = 300;
    [ConfigurableAbilityField] public float degreePerSecond = 360f;

    public override bool ExplicitDeactivation { get; set; } = true;

    public override bool SamplesInput { get; set; }

    /// <summary>
    /// Grows slowly with the player: at the default factor of 0.35, a scale of 2 gives 1.7.
    /// </summary>
    public float HitboxSize => hitbox + characterScalingFactor * Player.LogicalScale;

    /// <summary>
    /// Copies the value once, so duration has to be set before this runs or the default of 5 is
    /// what counts.
    /// </summary>
    public override void OnConfiguration(AbilityConfigurationData data) => DeactivationTime = duration;

    protected override bool OnPotentialInterruption(IEffectInstigator<IEntity> source)
    {
        TryDeactivate();
        return true;
    }
}
