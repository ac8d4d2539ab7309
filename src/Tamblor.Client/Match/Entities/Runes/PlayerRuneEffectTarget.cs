/*
 * Turns rune changes into modifiers on the player's abilities, or into a shield shown once the
 * player's visuals exist. The calls for health, regeneration and movement speed are accepted and
 * have no effect.
 */
namespace Tamblor.Client.Match;

/// <summary>
/// What runes change on the client: the abilities' numbers and the shield. Health and speed arrive with the spawn record.
/// </summary>
public sealed class PlayerRuneEffectTarget(CommonPlayerEntity playerEntity) : IRuneEffectTarget
{
    private readonly CommonPlayerEntity playerEntity = playerEntity;

    /// <summary>
    /// Activation waits for the visuals, because it switches on the shield's display. If the player
    /// has no rune controller by then, the amount is dropped.
    /// </summary>
    public void ApplyShield(float amount) =>
        playerEntity.onVisualsSpawned.Subscribe(_ => playerEntity.runeController?.ActivateShieldEffect(amount));

    /// <summary>
    /// The ability type's number serves as the id for the lookup, and the decimal is narrowed to
    /// the float that modifiers take.
    /// </summary>
    public void ApplyAbilityModifierDelta(AbilityType ability, string key, decimal delta) =>
        playerEntity.GetAbility((ushort)ability).AppendRuneModifier(key, (float)delta, isPercentModifier: false);

    public void ApplyPercentAbilityModifierDelta(AbilityType ability, string key, decimal multiplier) =>
        playerEntity.GetAbility((ushort)ability).AppendRuneModifier(key, (float)multiplier, isPercentModifier: true);

    /// <summary>
    /// The special ability is reached directly, so no type or key is passed in; the key is always
    /// the cooldown's.
    /// </summary>
    public void ApplySpecialAbilityCooldownDelta(float delta) =>
        playerEntity.SpecialAbility.AppendRuneModifier(AbilityConfiguration.CooldownKey, delta, isPercentModifier: false);

    public void ApplyPercentSpecialAbilityCooldownDelta(float multiplier) =>
        playerEntity.SpecialAbility.AppendRuneModifier(AbilityConfiguration.CooldownKey, multiplier, isPercentModifier: true);

    public void ApplyHealthRegen(ushort amount, float interval)
    {
    }

    public void ApplyMovementSpeedDelta(float delta)
    {
    }

    public void ApplyPercentMovementSpeedDelta(float multiplier)
    {
    }

    public void ApplyHealthDelta(short delta)
    {
    }

    public void ApplyPercentHealthDelta(float multiplier)
    {
    }
}
