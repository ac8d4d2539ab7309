using System.Reflection;

namespace Tamblor.Common.Runes.Effects;

/// <summary>The effect language of runes: clauses joined by "&amp;", each a key and its arguments, as in "hp 10 &amp; shield 20".</summary>
public static class RuneEffects
{
    /// <summary>The effect class of each key, exact case, from the classes that carry <see cref="RuneEffectAttribute"/>.</summary>
    public static readonly IReadOnlyDictionary<string, Type> cache = (
        from type in typeof(RuneEffects).Assembly.GetTypes()
        from attribute in type.GetCustomAttributes<RuneEffectAttribute>()
        from key in attribute.Keys
        select (key, type)).ToDictionary(entry => entry.key, entry => entry.type, StringComparer.Ordinal);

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

    private static IRuneEffect? Create(string key) =>
        cache.TryGetValue(key, out Type? type) ? (IRuneEffect)Activator.CreateInstance(type)! : null;
}
