/*
 * Supplies the speeds, damage and casting time of a grab whose length and width scale separately;
 * subclasses move the tongue and pull the victim.
 */
namespace Tamblor.Common.Game.Abilities.Implementations;

/// <summary>Iggy's tongue shoots out and pulls in what it hits.</summary>
[AbilityDefinition(AbilityType.TongueGrab)]
public abstract class TongueGrabAbility(IPlayerEntity player) : Ability(player), ICircularCollision, IRangedCasting
{
    [ConfigurableAbilityField] public float castingTime = 2f;
    [ConfigurableAbilityField] public float range = 3f;
    [ConfigurableAbilityField] public float characterRangeScalingFactor = 2f;
    [ConfigurableAbilityField] public float characterHitScalingFactor = 0.25f;
    [ConfigurableAbilityField] public float hitbox = 0.5f;
    [ConfigurableAbilityField] public float pullSpeed = 37f;
    [ConfigurableAbilityField] public float tongueSpeed = 24f;
    [ConfigurableAbilityField] public ushort damage = 300;

    public override bool ExplicitDeactivation { get; set; } = true;

    public float HitboxSize => hitbox + characterHitScalingFactor * Player.LogicalScale;

    /// <summary>
    /// Reach grows eight times as fast as the hitbox by default: scale 1 gives 3 + 2 = 5 against
    /// 0.5 + 0.25 = 0.75, and scale 2 gives 7 against 1.
    /// </summary>
    public float Range => range + characterRangeScalingFactor * Player.LogicalScale;

    protected override bool OnPotentialInterruption(IEffectInstigator<IEntity> source) => false;
}
