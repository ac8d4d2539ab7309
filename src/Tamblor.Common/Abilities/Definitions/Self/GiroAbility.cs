/*
 * Supplies the values of a stacking self-buff and gathers three separately configured speed
 * bonuses into one array for subclasses to use.
 */
namespace Tamblor.Common.Game.Abilities.Implementations;

/// <summary>Giro grazes for stacks of regeneration and speed.</summary>
[AbilityDefinition(AbilityType.GiroAbility)]
public abstract class GiroAbility(IPlayerEntity player) : Ability(player)
{
    [ConfigurableAbilityField] public int MaxStacks = 5;
    [ConfigurableAbilityField] public ushort BaseRegen = 5;
    [ConfigurableAbilityField] public ushort HealthRegainOnCast = 50;
    [ConfigurableAbilityField] public float HealthRegenPerStack = 8f;
    [ConfigurableAbilityField] public float RegenTicksPerSecond = 1f;
    [ConfigurableAbilityField] public float BaseDuration = 10f;
    [ConfigurableAbilityField] public float ExtensionDuration = 5f;
    [ConfigurableAbilityField] public float CastingTime = 1f;
    [ConfigurableAbilityField] public float speedBonus1;
    [ConfigurableAbilityField] public float speedBonus2;
    [ConfigurableAbilityField] public float speedBonus3;

    public override bool ExplicitDeactivation { get; set; } = true;

    public override bool SamplesInput { get; set; }

    /// <summary>
    /// Empty until OnConfiguration has run, so indexing it before then throws.
    /// </summary>
    public float[] SpeedBonuses { get; private set; } = [];

    /// <summary>
    /// The array copies the floats, so a later change to a speedBonus field does not show until
    /// this runs again. Index 0 holds speedBonus1 and index 2 holds speedBonus3.
    /// </summary>
    public override void OnConfiguration(AbilityConfigurationData data) => SpeedBonuses = [speedBonus1, speedBonus2, speedBonus3];

    protected override bool OnPotentialInterruption(IEffectInstigator<IEntity> source)
    {
        TryDeactivate();
        return true;
    }
}
