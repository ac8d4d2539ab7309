/*
 * Supplies the values of a held swing: how fast its power grows, how long it may be held and how
 * wide it hits. Subclasses work out the power and apply it; this class exposes the hold limit,
 * hitbox and knockback, and asks to deactivate on a potential interruption.
 */
namespace Tamblor.Common.Game.Abilities.Implementations;

/// <summary>Every player's swing: the longer it is held, the farther it sends bombs and players.</summary>
[AbilityDefinition(AbilityType.Melee)]
public abstract class MeleeAbility(IPlayerEntity player) : Ability(player), IChannellingAbility, ICircularCollision
{
    [ConfigurableAbilityField] public ushort damage = 100;
    [ConfigurableAbilityField] public float powerPerSecond = 1.1f;
    [ConfigurableAbilityField] public float powerPerLevel = 0.15f;
    [ConfigurableAbilityField] public float hitbox = 1f;
    [ConfigurableAbilityField] public float characterScalingFactor = 1f;
    [ConfigurableAbilityField] public float maxChannelTime = 2f;
    [ConfigurableAbilityField] public float channelReductionPerLevel = 0.25f;
    [ConfigurableAbilityField] public float maxPower = 3f;
    [ConfigurableAbilityField] public float movementSpeedMultiplier = 0.5f;
    [ConfigurableAbilityField] public float knockbackMultiplier = 1f;

    public override bool CanBeInterrupted => true;

    public override bool ExplicitDeactivation { get; set; } = true;

    public float HitboxSize => hitbox + characterScalingFactor * Player.LogicalScale;

    /// <summary>
    /// Returns the flat configured limit, 2 seconds by default, without using
    /// channelReductionPerLevel; it is virtual, so a subclass can give another limit.
    /// </summary>
    public virtual float MaxChannelTime => maxChannelTime;

    public float KnockbackMultiplier => knockbackMultiplier;

    protected override bool OnPotentialInterruption(IEffectInstigator<IEntity> source)
    {
        TryDeactivate();
        return true;
    }
}
