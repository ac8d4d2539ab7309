/*
 * Supplies speed, range and jump height for a leap whose collision size is the player's scale
 * alone, and asks to deactivate on a potential interruption.
 */
namespace Tamblor.Common.Game.Abilities.Implementations;

/// <summary>Paw pounces over whatever is in between.</summary>
[AbilityDefinition(AbilityType.Pounce)]
public abstract class PounceAbility(IPlayerEntity player) : Ability(player), ICircularCollision, IRangedCasting
{
    [ConfigurableAbilityField] public float speed = 20f;
    [ConfigurableAbilityField] public float range = 4f;
    [ConfigurableAbilityField] public float jumpHeight = 4f;

    public override bool ExplicitDeactivation { get; set; } = true;

    /// <summary>
    /// There is no hitbox field to add, so a scale of 1.5 gives a size of 1.5.
    /// </summary>
    public float HitboxSize => Player.LogicalScale;

    public float Range => range;

    protected override bool OnPotentialInterruption(IEffectInstigator<IEntity> source)
    {
        TryDeactivate();
        return true;
    }
}
