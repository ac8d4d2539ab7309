/*
 * Holds the settings for catching, floating and throwing targets, and names the events that the
 * ability sends as data. A potential interruption tries to deactivate it; ExplicitDeactivation
 * starts out true, and none of the durations is passed to the base class.
 */
namespace Tamblor.Common.Game.Abilities.Implementations;

/// <summary>Fangs becomes a tornado that sweeps up players and bombs and flings them away.</summary>
[AbilityDefinition(AbilityType.TornadoSlash)]
public abstract class TornadoSlashAbility(IPlayerEntity player) : Ability(player), ICircularCollision
{
    [ConfigurableAbilityField] public float throwDistanceBombs = 3.75f;
    [ConfigurableAbilityField] public float throwDistancePlayers = 2.5f;
    [ConfigurableAbilityField] public float throwDuration = 0.75f;
    [ConfigurableAbilityField] public float catchDuration = 1.75f;
    [ConfigurableAbilityField] public float floatDuration = 3.5f;
    [ConfigurableAbilityField] public float upTransitionDuration = 0.26f;
    [ConfigurableAbilityField] public float downTransitionDuration = 0.12f;
    [ConfigurableAbilityField] public ushort damagePerTick = 50;
    [ConfigurableAbilityField] public ushort ticksPerSecond = 3;
    [ConfigurableAbilityField] public float hitbox = 1f;
    [ConfigurableAbilityField] public float characterScalingFactor = 1f;
    [ConfigurableAbilityField] public float speedMultiplier = 0.75f;
    [ConfigurableAbilityField] public float floatHeight = 0.75f;

    /// <summary>The first byte of this ability's data events.</summary>
    public enum StateEvent
    {
        /// <summary>
        /// The values follow from the order, 0 to 2, so inserting or moving a name changes the byte
        /// that sender and receiver must agree on.
        /// </summary>
        Collision,
        AffectTargets,
        EndEffect,
    }

    public override bool ExplicitDeactivation { get; set; } = true;

    /// <summary>
    /// With the defaults this is 1 plus the player's scale, so a scale of 1.5 gives 2.5.
    /// </summary>
    public float HitboxSize => hitbox + characterScalingFactor * Player.LogicalScale;

    protected override bool OnPotentialInterruption(IEffectInstigator<IEntity> source)
    {
        TryDeactivate();
        return true;
    }
}
