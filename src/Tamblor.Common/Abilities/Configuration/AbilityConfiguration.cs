using System.Globalization;
using System.Reflection;

namespace Tamblor.Common.Utility.Abilities;

/// <summary>An ability's cooldown in seconds and its parameters as text, for one character level and star quality.</summary>
public record struct AbilityConfigurationData(float cooldown, Dictionary<string, string>? parameters);

/// <summary>Writes the server's numbers, and the player's rune modifiers on top of them, into an ability.</summary>
public static class AbilityConfiguration
{
    /// <summary>The name under which a rune modifies the cooldown.</summary>
    public const string CooldownKey = "cooldown";

    // The types whose text a parameter may hold.
    private static readonly HashSet<Type> ParsedTypes =
    [
        typeof(float), typeof(double), typeof(int), typeof(long), typeof(short), typeof(byte), typeof(char), typeof(bool), typeof(uint),
        typeof(ulong), typeof(ushort), typeof(sbyte),
    ];

    private static Dictionary<AbilityType, FieldInfo[]> _mappedFields = MapFields();

    // Kept for resolved values by ability and parameter name; nothing fills it yet.
    private static readonly Dictionary<(AbilityType ability, string name), object> _resolvedFields = [];

    /// <summary>Rebuilds the map of configurable fields.</summary>
    public static void Init() => _mappedFields = MapFields();

    public static int GetCount() => _mappedFields.Count;

    public static void Configure(Ability ability, AbilityConfigurationData data)
    {
        ability.OverrideCooldown(
            ability.TryGetRuneModifier(CooldownKey, out var cooldownRune) ? Modified(data.cooldown, cooldownRune) : data.cooldown);

        foreach (FieldInfo field in _mappedFields[ability.AbilityType])
        {
            if (data.parameters is null)
            {
                Log.Warning($"NO PARAMETERS DEFINED FOR CONFIGURATION OF {ability.AbilityType} for field : {field.Name}");
                continue;
            }

            if (data.parameters.TryGetValue(field.Name, out string? text))
            {
                field.SetValue(ability, ResolvePrimitiveTypeValue(field.FieldType, text));
            }

            if (ability.TryGetRuneModifier(field.Name, out var rune))
            {
                float value = Modified(Convert.ToSingle(field.GetValue(ability), CultureInfo.InvariantCulture), rune);
                field.SetValue(ability, Convert.ChangeType(value, field.FieldType, CultureInfo.InvariantCulture));
            }
        }

        ability.OnConfiguration(data);
    }

    public static object ResolvePrimitiveTypeValue(Type? type, string fieldStringValue) =>
        type is not null && ParsedTypes.Contains(type)
            ? Convert.ChangeType(fieldStringValue, type, CultureInfo.InvariantCulture)
            : throw new NotSupportedException($"UNSUPPORTED type {type?.FullName} - only primitives are supported");

    /// <summary>The type of a configurable field, whatever the case of its name; null when there is none.</summary>
    public static Type? GetFieldType(AbilityType ability, string fieldName) =>
        Array.Find(_mappedFields[ability], field => field.Name.Equals(fieldName, StringComparison.OrdinalIgnoreCase))?.FieldType;

    public static Type? GetAbilityFieldType(AbilityType ability, string field) => GetFieldType(ability, field);

    public static object GetResolvedParameterValue(AbilityType ability, string fieldName, string value) =>
        ResolvePrimitiveTypeValue(GetFieldType(ability, fieldName), value);

    /// <summary>a + b, on parameter texts and in exact decimals.</summary>
    public static string Add(AbilityType abilityType, string fieldName, string aValue, string bValue) =>
        Combine("add", abilityType, fieldName, aValue, bValue, static (a, b) => a + b);

    /// <summary>a + a × b, on parameter texts and in exact decimals.</summary>
    public static string AddMultiplicative(AbilityType abilityType, string fieldName, string aValue, string bValue) =>
        Combine("multiply", abilityType, fieldName, aValue, bValue, static (a, b) => a + a * b);

    /// <summary>An ability's configurable fields, in declared order.</summary>
    internal static IReadOnlyList<FieldInfo> FieldsOf(AbilityType ability) => _mappedFields[ability];

    private static float Modified(float value, (float value, bool isPercent) rune) =>
        value + (rune.isPercent ? value * rune.value : rune.value);

    private static string Combine(
        string verb, AbilityType ability, string fieldName, string a, string b, Func<decimal, decimal, decimal> operation)
    {
        if (GetFieldType(ability, fieldName) == typeof(bool))
        {
            throw new InvalidOperationException($"Cannot {verb} boolean values for ability configuration: {ability} at field {fieldName}");
        }

        CultureInfo invariant = CultureInfo.InvariantCulture;
        return operation(decimal.Parse(a, invariant), decimal.Parse(b, invariant)).ToString(invariant);
    }

    private static Dictionary<AbilityType, FieldInfo[]> MapFields() => Ability.Definitions.ToDictionary(
        definition => definition.Value.ability,
        definition => definition.Key.GetFields().Where(field => field.IsDefined(typeof(ConfigurableAbilityFieldAttribute))).ToArray());
}
