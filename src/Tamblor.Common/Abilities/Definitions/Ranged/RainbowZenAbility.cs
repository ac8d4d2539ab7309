/*
 * Supplies the casting, speed and healing values of a portal trip and derives its total time from
 * the configured phases.
 */
namespace Tamblor.Common.Game.Abilities.Implementations;

/// <summary>Blimpy steps through a portal for a burst of speed, then returns to heal the damage taken.</summary>
[AbilityDefinition(AbilityType.RainbowZen)]
public abstract class RainbowZenAbility(IPlayerEntity player) : Ability(player), IRangedCasting
{
    /// <summary>
    /// This field and the next three have no initialiser, so they are 0 until configuration fills
    /// them.
    /// </summary>
    [ConfigurableAbilityField] public float range;
    [ConfigurableAbilityField] public float castingTime;
    [ConfigurableAbilityField] public float duration;
    [ConfigurableAbilityField] public float speedBonusAmount;
    [ConfigurableAbilityField] public ushort healTickCount = 5;
    [ConfigurableAbilityField] public float healTickFrequency = 10f;
    [ConfigurableAbilityField] public float movementRecoilDuration = 0.5f;

    private const float WindDownTime = 0.16f;

    public float Range => range + Player.LogicalScale;

    public float ActivationDuration => DeactivationTime;

    /// <summary>
    /// With a casting time of 0.5 and a duration of 3, the ability lasts 0.5 + 3 + 0.16 = 3.66
    /// seconds.
    /// </summary>
    public override void OnConfiguration(AbilityConfigurationData data) => DeactivationTime = castingTime + duration + WindDownTime;

    protected override bool OnPotentialInterruption(IEffectInstigator<IEntity> source) => false;
}
