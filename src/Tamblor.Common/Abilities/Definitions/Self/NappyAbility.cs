/*
 * Supplies the healing values of a timed rest that asks to deactivate when a potential
 * interruption comes.
 */
namespace Tamblor.Common.Game.Abilities.Implementations;

/// <summary>Snoozey naps to heal.</summary>
[AbilityDefinition(AbilityType.Nappy)]
public abstract class NappyAbility(IPlayerEntity player) : Ability(player)
{
    [ConfigurableAbilityField] public float duration = 4f;
    [ConfigurableAbilityField] public ushort healingPerTick = 50;
    [ConfigurableAbilityField] public float healInterval = 0.1f;

    public override bool CanBeInterrupted => true;

    /// <summary>
    /// Sets the nap's time limit, 4 seconds by default, which has room for about 40 heal intervals
    /// of 0.1.
    /// </summary>
    public override void OnConfiguration(AbilityConfigurationData data) => DeactivationTime = duration;

    protected override bool OnPotentialInterruption(IEffectInstigator<IEntity> source)
    {
        TryDeactivate();
        return true;
    }
}
