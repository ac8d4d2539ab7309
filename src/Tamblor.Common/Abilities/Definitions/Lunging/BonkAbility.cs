/*
 * Holds the settings of a jumping blow whose reach and hitbox both grow with the player, and tries
 * to deactivate on a potential interruption.
 */
namespace Tamblor.Common.Game.Abilities.Implementations;

/// <summary>Pon jumps and brings a heavy blow down just ahead.</summary>
[AbilityDefinition(AbilityType.Bonk)]
public abstract class BonkAbility(IPlayerEntity player) : Ability(player), ICircularCollision, IRangedCasting
{
    [ConfigurableAbilityField] public ushort damage = 400;
    [ConfigurableAbilityField] public float castingTime = 0.6f;
    [ConfigurableAbilityField] public float immobilizeTime = 0.35f;
    [ConfigurableAbilityField] public float range = 1f;
    [ConfigurableAbilityField] public float hitbox = 1f;
    [ConfigurableAbilityField] public float jumpHeight = 6f;

    /// <summary>
    /// Carries no configuration attribute, so unlike range it cannot be set by a parameter.
    /// </summary>
    private const float ReachPerScale = 0.25f;

    public override bool ExplicitDeactivation { get; set; } = true;

    public float HitboxSize => hitbox + Player.LogicalScale;

    /// <summary>
    /// Reach grows by a quarter of the scale but the hitbox by all of it: at a scale of 2, the
    /// defaults give 1.5 and 3.
    /// </summary>
    public float Range => range + ReachPerScale * Player.LogicalScale;

    protected override bool OnPotentialInterruption(IEffectInstigator<IEntity> source)
    {
        TryDeactivate();
        return true;
    }
}
