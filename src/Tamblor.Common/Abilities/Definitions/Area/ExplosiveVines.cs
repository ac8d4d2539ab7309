/*
 * Holds the settings for a cast that pushes and plants bombs, and turns a potential interruption
 * into an attempt to deactivate. No field here feeds DeactivationTime; ExplicitDeactivation starts
 * out true instead.
 */
namespace Tamblor.Common.Game.Abilities.Implementations;

/// <summary>Slowy's vines push things away and plant bombs in the cells alongside.</summary>
[AbilityDefinition(AbilityType.ExplosiveVines)]
public abstract class ExplosiveVines(IPlayerEntity player) : Ability(player), ICircularCollision
{
    [ConfigurableAbilityField] public float hitbox = 1f;
    [ConfigurableAbilityField] public float characterScalingFactor = 0.5f;
    /// <summary>
    /// Has no initializer, like the flags below, so damage starts at 0 and each flag at false until
    /// a parameter sets it.
    /// </summary>
    [ConfigurableAbilityField] public float damage;
    [ConfigurableAbilityField] public float castingTime = 1f;
    [ConfigurableAbilityField] public bool destroyDestructible;
    [ConfigurableAbilityField] public bool knockPlayers;
    [ConfigurableAbilityField] public bool stunPlayers;
    [ConfigurableAbilityField] public float bombPushPower = 2f;
    [ConfigurableAbilityField] public float playerPushPower = 1f;
    [ConfigurableAbilityField] public bool bombLeft;
    [ConfigurableAbilityField] public bool bombRight;
    [ConfigurableAbilityField] public bool bombForward;
    [ConfigurableAbilityField] public bool bombBack;

    public override bool ExplicitDeactivation { get; set; } = true;

    /// <summary>
    /// Only half the player's scale counts by default: a scale of 2 gives 1 + 0.5 × 2 = 2.
    /// </summary>
    public float HitboxSize => hitbox + characterScalingFactor * Player.LogicalScale;

    protected override bool OnPotentialInterruption(IEffectInstigator<IEntity> source)
    {
        TryDeactivate();
        return true;
    }
}
