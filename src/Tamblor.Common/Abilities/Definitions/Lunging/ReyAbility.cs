/*
 * Supplies the values of a lunge that damages and heals, sizing its collision by the player's
 * scale but keeping its range fixed.
 */
namespace Tamblor.Common.Game.Abilities.Implementations;

/// <summary>Rey lunges and steals life from those in the way.</summary>
[AbilityDefinition(AbilityType.Rey)]
public abstract class ReyAbility(IPlayerEntity player) : Ability(player), ICircularCollision, IRangedCasting
{
    [ConfigurableAbilityField] public float hitbox = 1f;
    [ConfigurableAbilityField] public float characterScalingFactor = 1f;
    [ConfigurableAbilityField] public float range = 3.5f;
    [ConfigurableAbilityField] public float lungeDuration = 1f;
    [ConfigurableAbilityField] public ushort damage = 225;
    [ConfigurableAbilityField] public float lifeStealRatio = 0.5f;

    public override bool ExplicitDeactivation { get; set; } = true;

    /// <summary>
    /// Setting characterScalingFactor to 0 leaves the plain hitbox; at the defaults, scale 1.5
    /// gives 1 + 1.5 = 2.5.
    /// </summary>
    public float HitboxSize => hitbox + characterScalingFactor * Player.LogicalScale;

    public float Range => range;

    protected override bool OnPotentialInterruption(IEffectInstigator<IEntity> source)
    {
        TryDeactivate();
        return true;
    }
}
