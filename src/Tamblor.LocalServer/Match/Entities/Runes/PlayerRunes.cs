namespace Tamblor.LocalServer.Match;

/// <summary>
/// What a player's equipped runes change, gathered once from their effects before the player is built: the health and speed that
/// the spawn record carries, the abilities' modifiers, a shield at the start and a steady heal. The client resolves the same text
/// and changes the same numbers of its own abilities.
/// </summary>
public sealed class PlayerRunes : IRuneEffectTarget
{
    private readonly List<(AbilityType? Ability, string Key, float Value, bool IsPercent)> modifiers = [];
    private int healthDelta;
    private float healthMultiplier;
    private float speedDelta;
    private float speedMultiplier;

    public PlayerRunes(string? effects)
    {
        foreach (var effect in RuneEffects.Resolve(effects))
        {
            effect.Apply(this);
        }
    }

    /// <summary>The shield's strength at the start, 0 for none.</summary>
    public float Shield { get; private set; }

    public (ushort Amount, float Interval) Regeneration { get; private set; }

    public ushort Health(ushort baseHealth) =>
        ushort.CreateSaturating(MathF.Round((baseHealth + healthDelta) * (1f + healthMultiplier)));

    public float Speed(float baseSpeed) => (baseSpeed + speedDelta) * (1f + speedMultiplier);

    /// <summary>Before the ability is configured, as the client does. <paramref name="isSpecial"/> takes the special's cooldown runes.</summary>
    public void Modify(Ability ability, bool isSpecial)
    {
        foreach (var (type, key, value, isPercent) in modifiers)
        {
            if (type == ability.AbilityType || (type is null && isSpecial))
            {
                ability.AppendRuneModifier(key, value, isPercent);
            }
        }
    }

    public void ApplyHealthRegen(ushort amount, float interval) => Regeneration = (amount, interval);

    public void ApplyShield(float amount) => Shield += amount;

    public void ApplyMovementSpeedDelta(float delta) => speedDelta += delta;

    public void ApplyPercentMovementSpeedDelta(float multiplier) => speedMultiplier += multiplier;

    public void ApplyHealthDelta(short delta) => healthDelta += delta;

    public void ApplyPercentHealthDelta(float multiplier) => healthMultiplier += multiplier;

    public void ApplyAbilityModifierDelta(AbilityType ability, string key, decimal delta) =>
        modifiers.Add((ability, key, (float)delta, false));

    public void ApplyPercentAbilityModifierDelta(AbilityType ability, string key, decimal multiplier) =>
        modifiers.Add((ability, key, (float)multiplier, true));

    public void ApplySpecialAbilityCooldownDelta(float delta) => modifiers.Add((null, AbilityConfiguration.CooldownKey, delta, false));

    public void ApplyPercentSpecialAbilityCooldownDelta(float multiplier) =>
        modifiers.Add((null, AbilityConfiguration.CooldownKey, multiplier, true));
}
