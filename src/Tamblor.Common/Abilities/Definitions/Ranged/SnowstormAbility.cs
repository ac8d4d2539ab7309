/*
 * Supplies the values of an area storm: its size, damage ticks, frostbite stacks and the caster's
 * speed bonus. OnConfiguration turns the start delay and duration into the deactivation time,
 * which ActivationDuration reports; subclasses apply the damage and the stacks.
 */
namespace Tamblor.Common.Game.Abilities.Implementations;

/// <summary>Pinja calls up a snowstorm that slows and finally freezes.</summary>
[AbilityDefinition(AbilityType.Snowstorm)]
public abstract class SnowstormAbility(IPlayerEntity player) : Ability(player), ICircularCollision, IRangedCasting
{
    [ConfigurableAbilityField] public float characterScalingFactor = 1f;
    [ConfigurableAbilityField] public float range = 1f;
    [ConfigurableAbilityField] public float duration = 5f;
    [ConfigurableAbilityField] public float hitbox = 3f;
    [ConfigurableAbilityField] public ushort damagePerTick = 100;
    [ConfigurableAbilityField] public byte frostbiteStacksNeeded = 3;
    [ConfigurableAbilityField] public float gainFrostbiteStackEvery = 0.7f;
    [ConfigurableAbilityField] public float slowPerStackPercentage = 0.3f;
    [ConfigurableAbilityField] public float stormStartDelay = 0.6f;
    [ConfigurableAbilityField] public float frostbiteDuration = 2f;
    [ConfigurableAbilityField] public float casterSpeedBonus = 0.5f;

    public float HitboxSize => hitbox + characterScalingFactor * Player.LogicalScale;

    public float Range => HitboxSize + Player.LogicalScale;

    public float ActivationDuration => DeactivationTime;

    /// <summary>
    /// The delay is added, not taken out of the storm's time: 5 + 0.6 = 5.6 seconds by default. A
    /// later change to either field has no effect on the result until this runs again.
    /// </summary>
    public override void OnConfiguration(AbilityConfigurationData data) => DeactivationTime = duration + stormStartDelay;

    protected override bool OnPotentialInterruption(IEffectInstigator<IEntity> source) => false;
}
