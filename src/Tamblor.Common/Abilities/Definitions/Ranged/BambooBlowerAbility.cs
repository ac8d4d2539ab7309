/*
 * Supplies the casting, range, damage and knockback values of a dart, leaving its flight and hit
 * to subclasses.
 */
namespace Tamblor.Common.Game.Abilities.Implementations;

/// <summary>Konnie blows a dart that knocks its victim back.</summary>
[AbilityDefinition(AbilityType.BambooBlower)]
public abstract class BambooBlowerAbility(IPlayerEntity player) : Ability(player), ICircularCollision, IRangedCasting
{
    [ConfigurableAbilityField] public float castingTime = 0.5f;
    [ConfigurableAbilityField] public float range = 4f;
    [ConfigurableAbilityField] public float hitbox = 0.5f;
    [ConfigurableAbilityField] public float characterScaleFactor = 0.5f;
    [ConfigurableAbilityField] public ushort damage = 300;
    [ConfigurableAbilityField] public float knockbackRange = 3f;

    public override bool ExplicitDeactivation { get; set; } = true;

    public float HitboxSize => hitbox + Player.LogicalScale;

    public float Range => range;

    /// <summary>
    /// The source is ignored and TryDeactivate is not called, so a potential interruption does not
    /// end the cast from here.
    /// </summary>
    protected override bool OnPotentialInterruption(IEffectInstigator<IEntity> source) => false;
}
