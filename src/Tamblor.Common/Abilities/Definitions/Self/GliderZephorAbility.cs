/*
 * Supplies the heights, timings and speed bonus of a flight that drops bombs. No deactivation time
 * is computed here; ExplicitDeactivation starts out true, and a potential interruption asks to
 * deactivate.
 */
namespace Tamblor.Common.Game.Abilities.Implementations;

/// <summary>Popper takes off and glides over the arena, dropping bombs.</summary>
[AbilityDefinition(AbilityType.GliderZephor)]
public abstract class GliderZephorAbility(IPlayerEntity player) : Ability(player)
{
    [ConfigurableAbilityField] public float bombDropTime = 0.56f;
    [ConfigurableAbilityField] public float bombDropHeight = 2f;
    [ConfigurableAbilityField] public float flightHeight = 4.5f;
    [ConfigurableAbilityField] public float glideDuration = 4f;
    [ConfigurableAbilityField] public float dropHeight = 0.2f;
    [ConfigurableAbilityField] public float castingTime = 0.28f;
    [ConfigurableAbilityField] public float speedBonus = 1.2f;

    public override bool ExplicitDeactivation { get; set; } = true;

    /// <summary>
    /// Returns true after calling TryDeactivate, whoever the source is and whatever that call does.
    /// </summary>
    protected override bool OnPotentialInterruption(IEffectInstigator<IEntity> source)
    {
        TryDeactivate();
        return true;
    }
}
