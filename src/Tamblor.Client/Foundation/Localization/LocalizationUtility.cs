/*
 * Holds the active locale and the list of supported ones, and picks between a built-in copy of a
 * locale and one cached on disk. Init loads the shipped list first, because SetLocale later reads
 * display names from it, then activates a code through SetLocaleLocally, TryLoadLocal and
 * SetLocale. SetSupported swaps the list as a whole, and SaveData writes the cache files that
 * TryLoadFromPersistent reads back. TryGetTranslation answers from whichever locale was activated
 * last.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;
using Newtonsoft.Json;

namespace Tamblor.Client.Foundation;

/// <summary>Which locales exist and which is active. A locale comes with the game or from the server; the newer copy wins.</summary>
public static partial class LocalizationUtility
{
    public const string LanguageSetting = "language";
    public const string SupportedLanguagesKey = "Localization/SupportedLanguages";
    public const string BuiltInLocalePrefix = "Localization/Localized-";

    private const string NameKey = "locale-name";

    // Until the list is read, any spelling of a code finds nothing the same way; the list itself compares codes exactly.
    private static Dictionary<string, string> supportedLocales = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Null until <see cref="Init"/> has run.</summary>
    public static Locale? CurrentLocale { get; private set; }

    private static string CacheFolder => DataFolder.PathOf("Localization");

    /// <summary>
    /// One to sixteen ASCII letters, digits or hyphens. \z rejects a trailing line break, which $
    /// would let through.
    /// </summary>
    [GeneratedRegex(@"\A[A-Za-z0-9-]{1,16}\z")]
    private static partial Regex LocaleCode { get; }

    /// <summary>Activates the language that the player chose, else the device's, else English.</summary>
    public static void Init()
    {
        var code = Settings.TryLoadString(LanguageSetting, out var chosen) ? chosen : Locale.Current;
        GameLog.Info($"Loaded Locale {code}");
        supportedLocales = AssetCatalog.Load<Dictionary<string, string>>(SupportedLanguagesKey)
            ?? throw new InvalidDataException("Supported Languages file is either corrupted or empty!");
        // A code missing from the shipped list still passes when an earlier SaveData left a file
        // for it, so a language known only from the server survives a restart.
        SetLocaleLocally(supportedLocales.ContainsKey(code) || HasLocaleInPersistent(code) ? code : Locale.English);
    }

    /// <summary>Display names by locale code.</summary>
    public static IReadOnlyDictionary<string, string> GetAllSupported() => supportedLocales;

    public static void SetSupported(Dictionary<string, string> supported) => supportedLocales = supported;

    public static bool TryGetTranslation(ReadOnlySpan<char> key, [NotNullWhen(true)] out string? translation)
    {
        // Assigned up front because the call below is skipped while CurrentLocale is null;
        // comparing with true then turns that null into false.
        translation = null;
        return CurrentLocale?.TryGetValue(key, out translation) == true;
    }

    public static void SetLocaleLocally(string code)
    {
        // English is tried only after the wanted code has failed. SetLocale then receives the data
        // that was found, so CurrentLocale may carry another code than the one asked for.
        if (!TryLoadLocal(code, out var data) && !TryLoadLocal(Locale.English, out data))
        {
            throw new InvalidOperationException($"Trying to load {code} but doesnt exist, Trying to load en but it also doesnt exist!");
        }

        SetLocale(data);
    }

    public static bool TryLoadLocal(string code, out LocalizationData data)
    {
        var best = AssetCatalog.Load<object>(BuiltInLocalePrefix + code) as LocalizationData?;
        // The cached copy wins only with a strictly higher version, or when nothing is built in:
        // built-in 5 against cached 5 keeps the built-in one, against cached 6 takes the cache.
        if (TryLoadFromPersistent(code, out var cached) && (best is null || cached.version > best.Value.version))
        {
            best = cached;
        }

        data = best.GetValueOrDefault();
        return best.HasValue;
    }

    public static void SetLocale(LocalizationData data)
    {
        // The display name comes from the supported list, else from the locale's own locale-name
        // entry. With neither, the throw comes before the assignment, so the previous locale stays
        // active.
        if (!supportedLocales.TryGetValue(data.locale, out var name) && !TryGetName(data, out name))
        {
            throw new InvalidDataException($"LOCALE {data.locale} DOES NOT EXIST IN SUPPORTED LOCALES OR NAME DOESNT EXIST");
        }

        CurrentLocale = new Locale(data.version, data.locale, name, data.localizations);
    }

    public static async Task SaveData(LocalizationData data)
    {
        // A code that fails the pattern throws here, before any folder or file is created.
        var path = CachePath(data.locale) ?? throw new InvalidDataException($"Not a locale code: {data.locale}");
        Directory.CreateDirectory(CacheFolder);
        await File.WriteAllTextAsync(path, JsonConvert.SerializeObject(data));
    }

    // The code comes from the server and names a file, so it must not be able to steer the path.
    private static string? CachePath(string code) => LocaleCode.IsMatch(code) ? Path.Combine(CacheFolder, $"{code}.loc") : null;

    /// <summary>
    /// CachePath gives null for a malformed code, and File.Exists answers false for null, so such a
    /// code counts as not cached.
    /// </summary>
    private static bool HasLocaleInPersistent(string code) => File.Exists(CachePath(code));

    private static bool TryGetName(LocalizationData data, [NotNullWhen(true)] out string? name) =>
        data.localizations.TryGetValue(NameKey, out name);

    private static bool TryLoadFromPersistent(string code, out LocalizationData data)
    {
        data = default;
        var path = CachePath(code);
        if (!File.Exists(path))
        {
            GameLog.Info($"[RLM] TRYING TO LOAD LOCALE {code} FROM PERSISTENT BUT IT DOESNT EXIST");
            return false;
        }

        try
        {
            // The stored code must equal the requested one exactly, since a file system that
            // ignores case can open a file written for another spelling. The JsonException is
            // caught below, so an incomplete file is logged and reported as not found.
            data = JsonConvert.DeserializeObject<LocalizationData?>(File.ReadAllText(path)) is { localizations: not null } read
                && read.locale == code
                ? read
                : throw new JsonException($"The cached locale {code} is incomplete.");
            return true;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            GameLog.Exception(error);
            return false;
        }
    }
}
