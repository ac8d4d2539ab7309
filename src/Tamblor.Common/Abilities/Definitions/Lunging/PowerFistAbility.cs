/*
 * Supplies the lunge, damage and knock values of a punch and asks to deactivate on a potential
 * interruption; subclasses carry out the punch.
 */
namespace Tamblor.Common.Game.Abilities.Implementations;

/// <summary>Chunkey lunges with a punch that sends its victim flying.</summary>
[AbilityDefinition(AbilityType.PowerFist)]
public abstract class PowerFistAbility(IPlayerEntity player) : Ability(player), ICircularCollision, IRangedCasting
{
    [ConfigurableAbilityField] public ushort damage = 300;
    [ConfigurableAbilityField] public float range = 4f;
    [ConfigurableAbilityField] public float hitbox = 1f;
    [ConfigurableAbilityField] public float characterScalingFactor = 1f;
    [ConfigurableAbilityField] public float lungeSpeed = 12f;
    [ConfigurableAbilityField] public float knockDuration = 1.25f;
    [ConfigurableAbilityField] public float knockHeight = 4f;
    [ConfigurableAbilityField] public float recoilDuration = 0.3f;

    public override bool ExplicitDeactivation { get; set; } = true;

    /// <summary>
    /// The base hitbox grows with the player: at the defaults, scale 2 gives 1 + 1 × 2 = 3, while
    /// Range stays at 4.
    /// </summary>
    public float HitboxSize => hitbox + characterScalingFactor * Player.LogicalScale;

    public float Range => range;

    protected override bool OnPotentialInterruption(IEffectInstigator<IEntity> source)
    {
        TryDeactivate();
        return true;
    }
}
