/*
 * Supplies the values of a projectile that jumps between victims, with separate settings for the
 * first flight and for the later jumps, which subclasses carry out.
 */
namespace Tamblor.Common.Game.Abilities.Implementations;

/// <summary>Hitz throws a strike that chains from one victim to the next.</summary>
[AbilityDefinition(AbilityType.LinkStrikez)]
public abstract class HitzAbility(IPlayerEntity player) : Ability(player), ICircularCollision, IRangedCasting
{
    [ConfigurableAbilityField] public float characterScalingFactor = 1f;
    [ConfigurableAbilityField] public float initialRange = 5f;
    [ConfigurableAbilityField] public float hitbox = 0.5f;
    [ConfigurableAbilityField] public ushort amountOfChainHits = 30;
    [ConfigurableAbilityField] public ushort damageAmount = 300;
    [ConfigurableAbilityField] public float timeBetweenHits = 0.6f;
    [ConfigurableAbilityField] public float initialHitTravelTime = 2f;
    [ConfigurableAbilityField] public float chainRange = 2f;
    [ConfigurableAbilityField] public float hitAreaSize = 1f;

    public override bool ExplicitDeactivation { get; set; } = true;

    public float HitboxSize => hitbox + characterScalingFactor * Player.LogicalScale;

    /// <summary>
    /// Callers that ask for the casting range get the reach of the first throw, 5 by default, not
    /// the chainRange of 2.
    /// </summary>
    public float Range => initialRange;

    /// <summary>
    /// Returns false without calling TryDeactivate, so the chain is not ended here.
    /// </summary>
    protected override bool OnPotentialInterruption(IEffectInstigator<IEntity> source) => false;
}
