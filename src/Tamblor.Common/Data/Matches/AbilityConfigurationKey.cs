using System.Globalization;

namespace Tamblor.Common.Matches;

/// <summary>The key under which the tuning of an ability at one level and star quality is filed.</summary>
public readonly record struct AbilityConfigurationKey
{
    public readonly AbilityType AbilityType;
    public readonly byte AnimalLevel;
    public readonly byte StarQuality;

    public AbilityConfigurationKey(AbilityType abilityType, byte animalLevel, byte starQuality)
    {
        AbilityType = abilityType;
        AnimalLevel = animalLevel;
        StarQuality = starQuality;
    }

    /// <summary>Parses the text of <see cref="ToString"/>, such as 1337-5-2.</summary>
    public static AbilityConfigurationKey FromString(string key) => key.Split('-') is [var ability, var level, var stars, ..]
        ? new((AbilityType)ushort.Parse(ability, CultureInfo.InvariantCulture), byte.Parse(level, CultureInfo.InvariantCulture),
            byte.Parse(stars, CultureInfo.InvariantCulture))
        : throw new FormatException($"'{key}' is not an ability configuration key.");

    public override string ToString() => $"{(ushort)AbilityType}-{AnimalLevel}-{StarQuality}";
}
