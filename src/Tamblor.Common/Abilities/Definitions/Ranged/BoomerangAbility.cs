/*
 * Supplies the damage, flight duration, range and hitbox of a thrown projectile; its path out and
 * back is left to subclasses.
 */
namespace Tamblor.Common.Game.Abilities.Implementations;

/// <summary>Vivi throws a boomerang that flies out and back.</summary>
[AbilityDefinition(AbilityType.Boomerang)]
public abstract class BoomerangAbility(IPlayerEntity player) : Ability(player), ICircularCollision, IRangedCasting
{
    [ConfigurableAbilityField] public ushort damage = 400;
    [ConfigurableAbilityField] public float duration = 2f;
    [ConfigurableAbilityField] public float characterScalingFactor = 1f;
    [ConfigurableAbilityField] public float range = 5f;
    [ConfigurableAbilityField] public float hitbox = 0.5f;

    public override bool ExplicitDeactivation { get; set; } = true;

    /// <summary>
    /// At the defaults, scale 1 gives 0.5 + 1 × 1 = 1.5; Range does not grow with scale.
    /// </summary>
    public float HitboxSize => hitbox + characterScalingFactor * Player.LogicalScale;

    public float Range => range;

    protected override bool OnPotentialInterruption(IEffectInstigator<IEntity> source) => false;
}
