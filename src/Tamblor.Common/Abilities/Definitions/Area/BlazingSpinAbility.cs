/*
 * Holds the settings of a timed spin, works out its hitbox and ends it when a potential
 * interruption arrives. The class is abstract and leaves the spin's effects to subclasses.
 */
namespace Tamblor.Common.Game.Abilities.Implementations;

/// <summary>Clawz spins in flames and sets those nearby alight.</summary>
[AbilityDefinition(AbilityType.BlazingSpin)]
public abstract class BlazingSpinAbility(IPlayerEntity player) : Ability(player), ICircularCollision
{
    [ConfigurableAbilityField] public float characterScalingFactor = 1f;
    [ConfigurableAbilityField] public float hitbox = 1f;
    [ConfigurableAbilityField] public float duration = 6f;
    [ConfigurableAbilityField] public ushort damagePerTick = 20;
    [ConfigurableAbilityField] public ushort ticksPerSecond = 4;
    [ConfigurableAbilityField] public ushort effectDamagePerTick = 10;
    [ConfigurableAbilityField] public ushort effectTicksPerSecond = 2;
    [ConfigurableAbilityField] public float effectDuration = 2f;
    [ConfigurableAbilityField] public float speedMultiplier = 0.8f;
    [ConfigurableAbilityField] public float knockbackRange = 0.3f;

    /// <summary>
    /// Worked out on each read, so it follows the player's scale: with the defaults, a scale of 1.5
    /// gives 2.5.
    /// </summary>
    public float HitboxSize => hitbox + characterScalingFactor * Player.LogicalScale;

    /// <summary>
    /// Needs duration to hold its configured value already, since a later change to the field does
    /// not reach DeactivationTime.
    /// </summary>
    public override void OnConfiguration(AbilityConfigurationData data) => DeactivationTime = duration;

    protected override bool OnPotentialInterruption(IEffectInstigator<IEntity> source)
    {
        TryDeactivate();
        return true;
    }
}
