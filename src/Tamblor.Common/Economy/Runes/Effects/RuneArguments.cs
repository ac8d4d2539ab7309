using System.Globalization;

namespace Tamblor.Common.Runes.Effects;

/// <summary>Parses the arguments of an effect clause. A missing or malformed one throws <see cref="FormatException"/>.</summary>
internal static class RuneArguments
{
    public static string Text(string[] args, int index) =>
        index < args.Length ? args[index] : throw new FormatException($"A rune effect lacks argument {index + 1}.");

    public static T Number<T>(string[] args, int index) where T : struct, IParsable<T> =>
        T.TryParse(Text(args, index), CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException($"The rune effect argument '{args[index]}' is not a {typeof(T).Name}.");

    /// <summary>An ability by its name, in any case. Numbers and lists of names, which the enum parser would take, name none.</summary>
    public static AbilityType Ability(string[] args, int index) =>
        Array.Find(Enum.GetNames<AbilityType>(), name => name.Equals(Text(args, index), StringComparison.OrdinalIgnoreCase)) is { } name
            ? Enum.Parse<AbilityType>(name)
            : throw new FormatException($"The rune effect argument '{args[index]}' names no ability.");
}
