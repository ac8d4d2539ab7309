namespace Tamblor.Client.Foundation;

/// <summary>The fonts of one language, one for each style that the text widgets draw with.</summary>
public readonly record struct FontAssetGroup(FontAsset normal, FontAsset outline, FontAsset underlay, FontAsset shadow);

/// <summary>Points at a font that is loaded only when somebody leases it.</summary>
public readonly record struct AssetReferenceFontAsset(string AssetGUID);

/// <summary>Points at the fonts, one for each style, that hold the characters of a language.</summary>
public readonly record struct FontAssetGroupReference(
    string locale,
    AssetReferenceFontAsset normal,
    AssetReferenceFontAsset outline,
    AssetReferenceFontAsset underlay,
    AssetReferenceFontAsset shadow);

/// <summary>The fonts that the text widgets draw with, and those of the languages whose script they lack.</summary>
public sealed class FontDatabase : ScriptableDatabase
{
    public const string Key = "font-db";

    public required FontAssetGroup defaultFont;

    public required FontAssetGroupReference[] fonts;

    private readonly Dictionary<string, FontAssetGroupReference> fontGroups = [];

    /// <summary>The default fonts are shared, so whatever an earlier load attached to them goes first.</summary>
    public override void Init()
    {
        ClearFallback();
        fontGroups.Refill(fonts, group => group.locale);
    }

    public bool TryGetGroupReference(string locale, out FontAssetGroupReference group) => fontGroups.TryGetValue(locale, out group);

    /// <summary>Lets each default font take the characters that it lacks from the group's font of its style.</summary>
    public void AddFallback(FontAssetGroup group)
    {
        defaultFont.normal.AddFallback(group.normal);
        defaultFont.outline.AddFallback(group.outline);
        defaultFont.underlay.AddFallback(group.underlay);
        defaultFont.shadow.AddFallback(group.shadow);
    }

    public void ClearFallback()
    {
        defaultFont.normal.ClearFallbacks();
        defaultFont.outline.ClearFallbacks();
        defaultFont.underlay.ClearFallbacks();
        defaultFont.shadow.ClearFallbacks();
    }
}
