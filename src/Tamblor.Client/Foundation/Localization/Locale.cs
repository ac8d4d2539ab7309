using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Client.Foundation;

/// <summary>The texts of one language.</summary>
public sealed class Locale(int version, string id, string name, IReadOnlyDictionary<string, string> values)
{
    public const string English = "en";

    private static readonly HashSet<string> KnownLanguages =
    [
        "af", "ar", "eu", "be", "ca", "cs", "da", "nl", "en", "et", "fi", "fr", "de", "el", "he", "hu", "is", "id", "it", "ja",
        "ko", "lv", "lt", "no", "pl", "pt", "ro", "ru", "sr", "sk", "sl", "es", "sv", "th", "tr", "uk", "vi", "zh",
    ];

    public readonly int version = version;
    public readonly string id = id;
    public readonly string name = name;

    private readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> lut =
        new Dictionary<string, string>(values).GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>The locale code of the device's language.</summary>
    public static string Current => GetName(Platform.Language);

    /// <summary>The code under which the servers keep a language, given as a tag such as "pt-BR"; English for the unknown.</summary>
    public static string GetName(string language) => language.Split('-', '_') switch
    {
        ["zh", "Hans" or "CN" or "SG", ..] => "zh-Hans",
        ["zh", "Hant" or "TW" or "HK" or "MO", ..] => "zh-Hant",
        ["bg", ..] => "cu",
        ["fo", ..] => "fa",
        ["nb" or "nn", ..] => "no",
        ["hr" or "bs", ..] => "sr",
        [var code, ..] when KnownLanguages.Contains(code) => code,
        _ => English,
    };

    public bool TryGetValue(ReadOnlySpan<char> key, [NotNullWhen(true)] out string? value) => lut.TryGetValue(key, out value);
}
