/*
 * Supplies the tuning values, collision size and reach of a rolling charge, and turns distance and
 * speed into the time the charge lasts, leaving the roll itself to subclasses.
 */
namespace Tamblor.Common.Game.Abilities.Implementations;

/// <summary>Hamsto rolls forward in a ball, carrying victims along.</summary>
[AbilityDefinition(AbilityType.PinningBall)]
public abstract class PinningBallAbility(IPlayerEntity player) : Ability(player), ICircularCollision, IRangedCasting
{
    [ConfigurableAbilityField] public ushort finalDamage = 450;
    [ConfigurableAbilityField] public ushort initialDamage = 200;
    [ConfigurableAbilityField] public ushort rollDamage = 100;
    [ConfigurableAbilityField] public float rollDamageCooldown = 0.1f;
    [ConfigurableAbilityField] public float range = 5f;
    [ConfigurableAbilityField] public float hitbox = 1f;
    [ConfigurableAbilityField] public float characterScalingFactor = 1f;
    [ConfigurableAbilityField] public float moveSpeed = 5f;
    [ConfigurableAbilityField] public float warmupTime = 0.35f;

    public float HitboxSize => hitbox + characterScalingFactor * Player.LogicalScale;

    public float Range => range + characterScalingFactor * Player.LogicalScale;

    public float ActivationDuration => DeactivationTime;

    /// <summary>
    /// By default the travel takes 5 / 5 = 1 second and the warm-up 0.35, which gives 1.35. The
    /// fields must hold their configured values first, and moveSpeed must not be zero, or the float
    /// division yields no finite time.
    /// </summary>
    public override void OnConfiguration(AbilityConfigurationData data) => DeactivationTime = range / moveSpeed + warmupTime;

    protected override bool OnPotentialInterruption(IEffectInstigator<IEntity> source)
    {
        TryDeactivate();
        return true;
    }
}
