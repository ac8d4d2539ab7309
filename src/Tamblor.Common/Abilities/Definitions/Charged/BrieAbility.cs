/*
 * Holds the settings of a trap-laying ability whose uses are charges kept by RechargingAbility.
 * Configuration gives that base class the initial trap count, and RechargeTime supplies its pace
 * from rechargeDuration. A potential interruption tries to deactivate the ability.
 */
namespace Tamblor.Common.Game.Abilities.Implementations;

/// <summary>Brie lays mouse traps that hurt and slow, the more so at higher star levels.</summary>
[AbilityDefinition(AbilityType.BrieAbility)]
public abstract class BrieAbility(IPlayerEntity player) : RechargingAbility(player), ICircularCollision, IRangedCasting
{
    [ConfigurableAbilityField] public float jumpHeight = 1f;
    [ConfigurableAbilityField] public float jumpDuration = 0.3f;
    [ConfigurableAbilityField] public float rechargeDuration = 6f;
    [ConfigurableAbilityField] public float castingDuration = 0.3f;
    [ConfigurableAbilityField] public float trapExpiryDuration = 30f;
    [ConfigurableAbilityField] public float trapPrepareDuration = 0.75f;
    /// <summary>
    /// Damage, slow and trap count have separate fields for each of three levels, so changing one
    /// level leaves the others alone; the default damage goes 475, 675, 975.
    /// </summary>
    [ConfigurableAbilityField] public ushort damageLvl1 = 475;
    [ConfigurableAbilityField] public float slowTimeLvl1 = 1.5f;
    [ConfigurableAbilityField] public float slowAmountLvl1 = -0.4f;
    [ConfigurableAbilityField] public ushort damageLvl2 = 675;
    [ConfigurableAbilityField] public float slowTimeLvl2 = 2.5f;
    [ConfigurableAbilityField] public float slowAmountLvl2 = -0.4f;
    [ConfigurableAbilityField] public ushort damageLvl3 = 975;
    [ConfigurableAbilityField] public float slowTimeLvl3 = 3f;
    [ConfigurableAbilityField] public float slowAmountLvl3 = 0.4f;
    [ConfigurableAbilityField] public byte trapCountLvl1 = 3;
    [ConfigurableAbilityField] public byte trapCountLvl2 = 4;
    [ConfigurableAbilityField] public byte trapCountLvl3 = 5;
    [ConfigurableAbilityField] public byte initialTrapCount = 2;
    [ConfigurableAbilityField] public float range = 1f;

    public override bool CanBeInterrupted => true;

    public override bool ExplicitDeactivation { get; set; } = true;

    /// <summary>
    /// Uses the player's scale alone, with no configurable part, so a scale of 1.5 gives 1.5.
    /// </summary>
    public float HitboxSize => Player.LogicalScale;

    public float Range => range;

    public override float RechargeTime => rechargeDuration;

    /// <summary>
    /// Passes on initialTrapCount, 2 by default, and none of the trapCountLvl fields. The field
    /// must be set before this runs, whereas range and rechargeDuration are read anew at each use.
    /// </summary>
    public override void OnConfiguration(AbilityConfigurationData data) => ConfigureCharges(initialTrapCount);

    /// <summary>The end of the casting motion; a trap is laid by the subclass, so there is nothing to do here.</summary>
    public void OnCastingFinished()
    {
    }

    protected override bool OnPotentialInterruption(IEffectInstigator<IEntity> source)
    {
        TryDeactivate();
        return true;
    }
}
