/*
 * Holds the settings of a high leap and slam, and tries to deactivate on a potential interruption.
 * ExplicitDeactivation starts out true, and no field is copied to DeactivationTime.
 */
namespace Tamblor.Common.Game.Abilities.Implementations;

/// <summary>Rarez leaps high and slams down.</summary>
[AbilityDefinition(AbilityType.SuperJump)]
public abstract class SuperJumpAbility(IPlayerEntity player) : Ability(player), ICircularCollision
{
    [ConfigurableAbilityField] public float characterScalingFactor = 1f;
    [ConfigurableAbilityField] public float slamSpeed = 24f;
    [ConfigurableAbilityField] public float jumpDuration = 1.1f;
    [ConfigurableAbilityField] public float jumpHeight = 7.5f;
    [ConfigurableAbilityField] public float hitbox = 2f;
    [ConfigurableAbilityField] public float jumpSelfImmobilizeTime = 0.66f;
    [ConfigurableAbilityField] public float speedBonus = 1f;
    [ConfigurableAbilityField] public ushort damage = 400;

    public override bool ExplicitDeactivation { get; set; } = true;

    /// <summary>
    /// Combines a base size with the player's current scale: the defaults give 2 + 1 × 1.5 = 3.5 at
    /// a scale of 1.5.
    /// </summary>
    public float HitboxSize => hitbox + characterScalingFactor * Player.LogicalScale;

    protected override bool OnPotentialInterruption(IEffectInstigator<IEntity> source)
    {
        TryDeactivate();
        return true;
    }
}
