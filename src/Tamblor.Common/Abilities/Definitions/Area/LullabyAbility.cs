/*
 * Holds the settings of a timed song that heals, slows and brings sleep, and tries to end it on a
 * potential interruption. Its effects are left to subclasses.
 */
namespace Tamblor.Common.Game.Abilities.Implementations;

/// <summary>Lullaby sings those nearby to sleep, healing meanwhile.</summary>
[AbilityDefinition(AbilityType.DreamySerenade)]
public abstract class LullabyAbility(IPlayerEntity player) : Ability(player), ICircularCollision
{
    [ConfigurableAbilityField] public float duration = 4f;
    [ConfigurableAbilityField] public ushort healingPerTick = 50;
    [ConfigurableAbilityField] public float healInterval = 0.1f;
    [ConfigurableAbilityField] public float slowPercentage = 0.5f;
    [ConfigurableAbilityField] public float characterScalingFactor = 1f;
    [ConfigurableAbilityField] public ushort damagePerTick = 30;
    [ConfigurableAbilityField] public float effectInterval = 0.2f;
    [ConfigurableAbilityField] public float timeNeededForSleep = 0.8f;
    [ConfigurableAbilityField] public float sleepDuration = 4f;
    [ConfigurableAbilityField] public float sleepAuraSize = 3.5f;

    public override bool CanBeInterrupted => true;

    /// <summary>
    /// Here sleepAuraSize stands where the other area abilities use a hitbox field: a scale of 1
    /// gives 4.5 by default.
    /// </summary>
    public float HitboxSize => sleepAuraSize + characterScalingFactor * Player.LogicalScale;

    /// <summary>
    /// The song's length comes from duration, not from sleepDuration; both default to 4, so take
    /// care which one is changed.
    /// </summary>
    public override void OnConfiguration(AbilityConfigurationData data) => DeactivationTime = duration;

    protected override bool OnPotentialInterruption(IEffectInstigator<IEntity> source)
    {
        TryDeactivate();
        return true;
    }
}
