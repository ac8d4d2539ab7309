namespace Tamblor.Common.Runes.Effects;

/// <summary>A player as rune effects see it. A multiplier is a fraction: 0.05 for five percent.</summary>
public interface IRuneEffectTarget
{
    void ApplyHealthRegen(ushort amount, float interval);

    void ApplyShield(float amount);

    void ApplyMovementSpeedDelta(float delta);

    void ApplyPercentMovementSpeedDelta(float multiplier);

    void ApplyHealthDelta(short delta);

    void ApplyPercentHealthDelta(float multiplier);

    void ApplyAbilityModifierDelta(AbilityType ability, string key, decimal delta);

    void ApplyPercentAbilityModifierDelta(AbilityType ability, string key, decimal multiplier);

    void ApplySpecialAbilityCooldownDelta(float delta);

    void ApplyPercentSpecialAbilityCooldownDelta(float multiplier);
}
