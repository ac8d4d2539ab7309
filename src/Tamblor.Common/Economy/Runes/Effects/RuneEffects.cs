namespace Tamblor.Common.Runes.Effects;

/// <summary>The effect language of runes: clauses joined by "&amp;", each a key and its arguments, as in "hp 10 &amp; shield 20".</summary>
public static class RuneEffects
{
    /// <summary>The effects of a text, in order. Unknown keys are skipped; a bad argument throws <see cref="FormatException"/>.</summary>
    public static List<IRuneEffect> Resolve(string? arg)
    {
        List<IRuneEffect> effects = [];
        foreach (string[] clause in Clauses(arg))
        {
            if (Create(clause[0]) is { } effect)
            {
                effect.Init(clause[1..]);
                effects.Add(effect);
            }
        }

        return effects;
    }

    /// <summary>The arguments of all clauses, for the placeholders of a rune's description.</summary>
    public static List<string> GetVariables(string? arg) => [.. Clauses(arg).SelectMany(clause => clause.Skip(1))];

    /// <summary>A rune's description with each "{i}" filled with the i-th argument of its effects.</summary>
    public static string Describe(RuneData rune)
    {
        var text = rune.description;
        var variables = GetVariables(rune.effects);
        for (int i = 0; i < variables.Count; i++)
        {
            text = text.Replace($"{{{i}}}", variables[i], StringComparison.Ordinal);
        }

        return text;
    }

    private static IEnumerable<string[]> Clauses(string? text) => (text ?? "").Split('&')
        .Select(clause => clause.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries))
        .Where(tokens => tokens.Length > 0);

    private static IRuneEffect? Create(string key) => key switch
    {
        "hp" => new HealthEffect(),
        "%-hp" => new PercentHealthEffect(),
        "hp-regen" => new HealthRegenEffect(),
        "movement-speed" => new MovementSpeedEffect(),
        "%-movement-speed" => new PercentMovementSpeedEffect(),
        "shield" => new ShieldEffect(),
        "%-special-ability-cd" => new PercentSkillCooldownEffect(),
        "ability-mod" => new AbilityModifierEffect(),
        "%-ability-mod" => new PercentAbilityModifierEffect(),
        _ => null,
    };
}
