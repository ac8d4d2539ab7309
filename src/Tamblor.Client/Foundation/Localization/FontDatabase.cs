namespace Tamblor.Client.Foundation;

/// <summary>The fonts of one language, one for each weight that the text widgets draw with; outlines and shadows come from the same letters.</summary>
public readonly record struct FontAssetGroup(FontAsset bold, FontAsset black);

/// <summary>Points at a font that is loaded only when somebody leases it.</summary>
public readonly record struct AssetReferenceFontAsset(string AssetGUID);

/// <summary>Points at the fonts, one for each weight, that hold the characters of a language.</summary>
public readonly record struct FontAssetGroupReference(string locale, AssetReferenceFontAsset bold, AssetReferenceFontAsset black);

/// <summary>The fonts of the languages whose script the game's own fonts lack.</summary>
public sealed class FontDatabase : ScriptableDatabase
{
    public const string Key = "font-db";

    public required FontAssetGroupReference[] fonts;

    private readonly Dictionary<string, FontAssetGroupReference> fontGroups = [];

    /// <summary>The default fonts are shared, so whatever an earlier load attached to them goes first.</summary>
    public override void Init()
    {
        ClearFallback();
        fontGroups.Refill(fonts, group => group.locale);
    }

    public bool TryGetGroupReference(string locale, out FontAssetGroupReference group) => fontGroups.TryGetValue(locale, out group);

    /// <summary>Lets each default font take the characters that it lacks from the group's font of its weight.</summary>
    public void AddFallback(FontAssetGroup group)
    {
        group.bold.AddAsFallback(FontWeight.Bold);
        group.black.AddAsFallback(FontWeight.Black);
    }

    public void ClearFallback() => FontAsset.ClearFallbacks();
}
