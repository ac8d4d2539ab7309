using System.Globalization;
using System.Reflection;
using Newtonsoft.Json;

namespace Tamblor.Common.Abilities;

/// <summary>
/// The numbers of every ability, from <c>abilities.json</c>. A row gives the <c>values</c> at level 1 with one star, and what is added
/// <c>perLevel</c> and <c>perStar</c>; a parameter that it leaves out keeps the default of the ability's definition.
/// </summary>
public static class AbilityTable
{
    public const byte Levels = 11;
    public const byte StarQualities = 5;

    private static readonly Lazy<Dictionary<AbilityType, AbilityConfigurationData[][]>> expanded = new(Load);

    /// <summary>Each ability's records, indexed by level − 1 and then by star quality − 1.</summary>
    public static IReadOnlyDictionary<AbilityType, AbilityConfigurationData[][]> All => expanded.Value;

    public static AbilityConfigurationData Get(AbilityType ability, int level, int starQuality) => All[ability][level - 1][starQuality - 1];

    /// <summary><see cref="All"/> as the JSON from which an offline game takes its ability configurations.</summary>
    public static string ToJson() => JsonConvert.SerializeObject(All);

    private static Dictionary<AbilityType, AbilityConfigurationData[][]> Load() =>
        Tables.Read<Dictionary<AbilityType, Row>>("abilities").ToDictionary(
            row => row.Key,
            row => Enumerable.Range(0, Levels)
                .Select(level => Enumerable.Range(0, StarQualities).Select(star => row.Value.At(row.Key, level, star)).ToArray())
                .ToArray());

    private sealed record Row(
        Dictionary<string, object> values, Dictionary<string, decimal>? perLevel, Dictionary<string, decimal>? perStar)
    {
        public AbilityConfigurationData At(AbilityType ability, int levelsGained, int starsGained)
        {
            Dictionary<string, string> parameters = [];
            foreach ((string name, object value) in values.Where(entry => entry.Key != AbilityConfiguration.CooldownKey))
            {
                FieldInfo field = AbilityConfiguration.FieldsOf(ability).FirstOrDefault(candidate => candidate.Name == name)
                    ?? throw new InvalidDataException($"The ability {ability} has no parameter {name}");

                // Whole-number fields grow in fractions too, so that a charge can be gained every few levels.
                decimal number = field.FieldType == typeof(float) ? Grown(name) : decimal.Floor(Grown(name));
                parameters[name] = value is bool flag ? flag.ToString() : number.ToString("0.###", CultureInfo.InvariantCulture);
            }

            return new AbilityConfigurationData((float)Grown(AbilityConfiguration.CooldownKey), parameters);

            decimal Grown(string name) =>
                Convert.ToDecimal(values[name], CultureInfo.InvariantCulture)
                + levelsGained * (perLevel?.GetValueOrDefault(name) ?? 0m)
                + starsGained * (perStar?.GetValueOrDefault(name) ?? 0m);
        }
    }
}
