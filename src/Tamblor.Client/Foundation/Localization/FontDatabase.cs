namespace Tamblor.Client.Foundation;

/// <summary>Points at the fonts, one for each weight, that hold the characters of a language.</summary>
public readonly record struct FontAssetGroupReference(string locale, AssetReference bold, AssetReference black);

/// <summary>The fonts of the languages whose script the game's own fonts lack.</summary>
public sealed class FontDatabase : ScriptableDatabase
{
    public const string Key = "font-db";

    public required FontAssetGroupReference[] fonts;

    private readonly Dictionary<string, FontAssetGroupReference> fontGroups = [];

    public override void Init() => fontGroups.Refill(fonts, group => group.locale);

    public bool TryGetGroupReference(string locale, out FontAssetGroupReference group) => fontGroups.TryGetValue(locale, out group);
}
