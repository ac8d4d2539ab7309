using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Client.Foundation;

/// <summary>The texts of one language, looked up by the hash of their keys.</summary>
public sealed class Locale
{
    public const string English = "en";

    private const uint HashOffsetBasis = 2166136261;
    private const uint HashPrime = 16777619;

    // By system language; Hindi and the unknown fall back to English.
    private static readonly string[] Codes =
    [
        "af", "ar", "eu", "be", "cu", "ca", "zh", "cs", "da", "nl", "en", "et", "fa", "fi", "fr", "de", "el", "he", "hu", "is", "id",
        "it", "ja", "ko", "lv", "lt", "no", "pl", "pt", "ro", "ru", "sr", "sk", "sl", "es", "sv", "th", "tr", "uk", "vi", "zh-Hans",
        "zh-Hant",
    ];

    public readonly int version;
    public readonly string id;
    public readonly string name;
    public readonly IReadOnlyDictionary<string, string> values;

    /// <summary>The texts by the hash of their keys. Of two keys with one hash, the later one holds.</summary>
    public readonly IReadOnlyDictionary<int, string> lut;

    public Locale(int version, string id, string name, IReadOnlyDictionary<string, string> values)
    {
        this.version = version;
        this.id = id;
        this.name = name;
        this.values = values;
        var table = new Dictionary<int, string>(values.Count);
        foreach (var (key, text) in values)
        {
            table[GetReadOnlySpanHashCode(key)] = text;
        }

        lut = table;
    }

    /// <summary>The locale code of the device's language.</summary>
    public static string Current => GetName(SystemLanguages.FromTag(Platform.Language));

    public static string GetName(SystemLanguage language) => (int)language is >= 0 and var index && index < Codes.Length ? Codes[index] : English;

    /// <summary>32-bit FNV-1a over the UTF-16 units of the key, so that a slice of a longer text is looked up without a copy.</summary>
    public static int GetReadOnlySpanHashCode(ReadOnlySpan<char> key)
    {
        var hash = HashOffsetBasis;
        foreach (var unit in key)
        {
            hash = (hash ^ unit) * HashPrime;
        }

        return unchecked((int)hash);
    }

    public bool TryGetValue(ReadOnlySpan<char> key, [NotNullWhen(true)] out string? value) =>
        lut.TryGetValue(GetReadOnlySpanHashCode(key), out value);
}
