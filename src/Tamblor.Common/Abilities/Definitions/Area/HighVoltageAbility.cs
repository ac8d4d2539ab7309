/*
 * Holds the settings of a leap and its landing shock, and tries to deactivate on a potential
 * interruption. No duration is handed to the base class; ExplicitDeactivation starts out true.
 */
namespace Tamblor.Common.Game.Abilities.Implementations;

/// <summary>Volter leaps and lands with a shock.</summary>
[AbilityDefinition(AbilityType.HighVoltage)]
public abstract class HighVoltageAbility(IPlayerEntity player) : Ability(player), ICircularCollision
{
    [ConfigurableAbilityField] public float hitbox = 1f;
    [ConfigurableAbilityField] public float characterScalingFactor = 0.5f;
    [ConfigurableAbilityField] public ushort damage = 400;
    [ConfigurableAbilityField] public float slamSpeed = 24f;
    [ConfigurableAbilityField] public float jumpDuration = 1.1f;
    [ConfigurableAbilityField] public float jumpSelfImmobilizeTime = 0.66f;
    [ConfigurableAbilityField] public float jumpHeight = 7.5f;
    [ConfigurableAbilityField] public float speedBonus = 1f;
    [ConfigurableAbilityField] public float zapDuration = 2f;

    public override bool ExplicitDeactivation { get; set; } = true;

    /// <summary>
    /// Reads the player's scale afresh each time: with the defaults, a scale of 1.2 gives 1 + 0.5 ×
    /// 1.2 = 1.6.
    /// </summary>
    public float HitboxSize => hitbox + characterScalingFactor * Player.LogicalScale;

    protected override bool OnPotentialInterruption(IEffectInstigator<IEntity> source)
    {
        TryDeactivate();
        return true;
    }
}
