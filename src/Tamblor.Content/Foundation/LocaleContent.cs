using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tamblor.Client.Foundation;
using Tamblor.Common.Data;

namespace Tamblor.Content.Foundation;

/// <summary>The built-in texts: <c>assets/texts/languages.json</c>, and for each language a folder with a file for each feature.</summary>
public static class LocaleContent
{
    /// <summary>The texts of a server that announces a higher version replace these.</summary>
    public const int Version = 1;

    private static readonly JsonLoadSettings Strict = new() { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error };

    public static void Register()
    {
        var languages = Read(AssetCatalog.PathOf("texts/languages.json")).ToDictionary();
        AssetCatalog.Register(LocalizationUtility.SupportedLanguagesKey, () => languages);

        // English needs no other fonts, and the system's serve for what players write.
        AssetCatalog.Register(FontDatabase.Key, () => new FontDatabase
        {
            defaultFont = new(
                FontAsset.Default(FontStyle.Normal),
                FontAsset.Default(FontStyle.Outline),
                FontAsset.Default(FontStyle.Underlay),
                FontAsset.Default(FontStyle.Shadow)),
            fonts = [],
        });
        foreach (var code in languages.Keys)
        {
            AssetCatalog.Register(LocalizationUtility.BuiltInLocalePrefix + code, () => new LocalizationData(code, Version, Merge(code)));
        }
    }

    /// <summary>Every entry of every file of a language, repeated keys included.</summary>
    public static IEnumerable<(string File, string Key, string Text)> Entries(string code) =>
        from path in Directory.GetFiles(AssetCatalog.PathOf($"texts/{code}"), "*.json").Order(StringComparer.Ordinal)
        from entry in Read(path)
        select (Path.GetFileName(path), entry.Key, entry.Text);

    private static Dictionary<string, string> Merge(string code) =>
        Entries(code).DistinctBy(entry => entry.Key).ToDictionary(entry => entry.Key, entry => entry.Text);

    private static IEnumerable<(string Key, string Text)> Read(string path)
    {
        try
        {
            return JObject.Parse(File.ReadAllText(path), Strict).Properties().Select(entry => (entry.Name, entry.Value.ToString()));
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{path}: {error.Message}", error);
        }
    }
}
