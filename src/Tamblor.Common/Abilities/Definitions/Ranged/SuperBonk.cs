/*
 * Supplies the values of a ground strike in two parts, the blow itself and the rocks that its
 * fissure throws out. Hitbox and range both grow with the player, at different rates, and a
 * potential interruption asks to deactivate; subclasses carry out the strike and the rocks.
 */
namespace Tamblor.Common.Game.Abilities.Implementations;

/// <summary>Quaker splits the ground into a fissure that spits rocks.</summary>
[AbilityDefinition(AbilityType.EarthFury)]
public abstract class SuperBonk(IPlayerEntity player) : Ability(player), ICircularCollision, IRangedCasting
{
    [ConfigurableAbilityField] public ushort damage = 400;
    [ConfigurableAbilityField] public float castingTime = 0.6f;
    [ConfigurableAbilityField] public float immobilizeTime = 0.35f;
    [ConfigurableAbilityField] public float range = 1f;
    [ConfigurableAbilityField] public float hitbox = 1.25f;
    [ConfigurableAbilityField] public float jumpHeight = 3f;
    [ConfigurableAbilityField] public float fissureDuration = 2f;
    [ConfigurableAbilityField] public float rocksPerSecond = 10f;
    [ConfigurableAbilityField] public ushort rockDamage = 100;
    [ConfigurableAbilityField] public float rockArea = 1.25f;
    [ConfigurableAbilityField] public float rockMaxDistance = 2f;
    [ConfigurableAbilityField] public float rockFlyDuration = 0.6f;
    [ConfigurableAbilityField] public float rockSize = 0.25f;
    [ConfigurableAbilityField] public float rockFlyHeight = 3.56f;

    private const float ReachPerScale = 0.25f;

    public override bool ExplicitDeactivation { get; set; } = true;

    public float HitboxSize => hitbox + Player.LogicalScale;

    /// <summary>
    /// Range takes a quarter of the scale while HitboxSize takes all of it: at scale 2 they are 1 +
    /// 0.5 = 1.5 and 1.25 + 2 = 3.25.
    /// </summary>
    public float Range => range + ReachPerScale * Player.LogicalScale;

    protected override bool OnPotentialInterruption(IEffectInstigator<IEntity> source)
    {
        TryDeactivate();
        return true;
    }
}
