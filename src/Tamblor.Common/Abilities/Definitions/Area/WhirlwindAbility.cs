/*
 * Holds the settings of a timed spin that damages and pushes back, and tries to end it on a
 * potential interruption. Configuration sets the time limit that ActivationDuration then reports.
 */
namespace Tamblor.Common.Game.Abilities.Implementations;

/// <summary>Dovuv spins, hurting and pushing back whatever is near.</summary>
[AbilityDefinition(AbilityType.Whirlwind)]
public abstract class WhirlwindAbility(IPlayerEntity player) : Ability(player), ICircularCollision
{
    [ConfigurableAbilityField] public float duration = 3f;
    [ConfigurableAbilityField] public float hitbox = 1f;
    [ConfigurableAbilityField] public float characterScalingFactor = 1.1f;
    [ConfigurableAbilityField] public ushort damagePerTick = 20;
    [ConfigurableAbilityField] public ushort ticksPerSecond = 4;
    [ConfigurableAbilityField] public float speedMultiplier = 0.8f;
    [ConfigurableAbilityField] public float knockbackRange = 0.3f;

    private Action? durationActionEnded;

    /// <summary>For the subclasses' own use; nothing here raises it.</summary>
    public event Action? OnDurationActionEnded
    {
        add => durationActionEnded += value;
        remove => durationActionEnded -= value;
    }

    /// <summary>
    /// The default factor of 1.1 makes the hitbox grow slightly faster than the player: a scale of
    /// 2 gives 3.2.
    /// </summary>
    public float HitboxSize => hitbox + characterScalingFactor * Player.LogicalScale;

    /// <summary>
    /// Reads the base class's limit, not the duration field, so it matches the configured value
    /// only once OnConfiguration has run.
    /// </summary>
    public float ActivationDuration => DeactivationTime;

    public override void OnConfiguration(AbilityConfigurationData data) => DeactivationTime = duration;

    protected override bool OnPotentialInterruption(IEffectInstigator<IEntity> source)
    {
        TryDeactivate();
        return true;
    }
}
