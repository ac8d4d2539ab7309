/*
 * Builds the two databases that describe the registered content: a list of resources and templates
 * by key, and an object that holds the fixed assets in named fields. Register hands both builders
 * to AssetCatalog as delegates. Each builder reads the catalogue at the moment it runs, so the
 * feature classes have to register first.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Shell;
using Tamblor.Client.Tutorial;

namespace Tamblor.Content.Foundation;

/// <summary>The reference databases that the client's asset directory is filled from: they list what the rest of the content registered.</summary>
public static class ReferenceContent
{
    public static void Register()
    {
        // References copies Keys and AllTemplates into its lists when it runs, so a key registered
        // after that is not in them.
        AssetCatalog.Register($"{ResourceReferenceDB.Folder}/Content References", References);
        AssetCatalog.Register(AssetReferenceDB.Key, FixedAssets);
    }

    // Every asset is leased by its own key, and every template is copied under it.
    private static ResourceReferenceDB References() => new()
    {
        resourceReferences = [.. AssetCatalog.Keys.Select(key => new ResourceReference(key, key))],
        prefabReferences = [.. AssetCatalog.AllTemplates.Select(template => new PrefabReference(template.Key, template))],
    };

    /// <summary>
    /// A key named here must already be registered with the type asked for; FontDatabase.Key, for
    /// example, comes from LocaleContent.Register. The last field takes the Template itself, not a
    /// scene object built from it.
    /// </summary>
    private static AssetReferenceDB FixedAssets() => new()
    {
        audioMixer = AssetCatalog.Require<AudioMixer>(Audio.MixerId),
        inputAction = AssetCatalog.Require<InputActionAsset>(InputModule.ActionAssetKey),
        cosmeticItemDatabase = AssetCatalog.Require<CosmeticItemDatabase>(CosmeticItemDatabase.Key),
        cosmeticSetDatabase = AssetCatalog.Require<CosmeticSetDatabase>(CosmeticSetDatabase.Key),
        cosmeticThumbnailDatabase = AssetCatalog.Require<CosmeticThumbnailDatabase>(CosmeticThumbnailDatabase.Key),
        resourceSpriteDatabase = AssetCatalog.Require<ResourceSpriteDatabase>(ResourceSpriteDatabase.Key),
        animationCurveDatabase = AssetCatalog.Require<AnimationCurveDatabase>(AnimationCurveDatabase.Key),
        animalDatabase = AssetCatalog.Require<AnimalDatabase>(AnimalDatabase.Key),
        gameModeDatabase = AssetCatalog.Require<GameModeDatabase>(GameModeDatabase.Key),
        fontdatabase = AssetCatalog.Require<FontDatabase>(FontDatabase.Key),
        spriteDB = AssetCatalog.Require<SpriteDatabase>(SpriteDatabase.Key),
        shaderVariantCollection = AssetCatalog.Require<ShaderVariantCollection>(ShaderVariantCollection.Key),
        playerNavigationController = AssetCatalog.Require<Template>(PlayerNavigationController.TemplateKey),
    };
}
