using Tamblor.Client.Tutorial;

namespace Tamblor.Client.Foundation;

/// <summary>The loaded assets that the client reaches by fixed ids.</summary>
public sealed class AssetReferenceDB
{
    public const string Key = "Asset References Database";

    public required AudioMixer audioMixer;
    public object? urpSettings;
    public required InputActionAsset inputAction;
    public required CosmeticItemDatabase cosmeticItemDatabase;
    public required CosmeticSetDatabase cosmeticSetDatabase;
    public required CosmeticThumbnailDatabase cosmeticThumbnailDatabase;
    public required ResourceSpriteDatabase resourceSpriteDatabase;
    public required AnimationCurveDatabase animationCurveDatabase;
    public required AnimalDatabase animalDatabase;
    public required GameModeDatabase gameModeDatabase;
    public required FontDatabase fontdatabase;
    public required SpriteDatabase spriteDB;
    public required ShaderVariantCollection shaderVariantCollection;
    public required Template playerNavigationController;

    /// <summary>Further assets, each found under its own name.</summary>
    public NamedAsset[] others = [];

    /// <summary>Registers the fixed assets, then the others; one of those under a fixed id takes its place.</summary>
    public static void Init()
    {
        // Without it the music's load reports the missing mixer.
        if (AssetCatalog.Load<AssetReferenceDB>(Key) is not { } database)
        {
            return;
        }

        AssetDB.RegisterAsset(Audio.MixerId, database.audioMixer);
        if (database.urpSettings is { } settings)
        {
            AssetDB.RegisterAsset("urp-asset", settings);
        }

        AssetDB.RegisterAsset(InputModule.ActionAssetKey, database.inputAction);
        AssetDB.RegisterAsset(CosmeticItemDatabase.Key, database.cosmeticItemDatabase);
        AssetDB.RegisterAsset(CosmeticSetDatabase.Key, database.cosmeticSetDatabase);
        AssetDB.RegisterAsset(CosmeticThumbnailDatabase.Key, database.cosmeticThumbnailDatabase);
        AssetDB.RegisterAsset(ResourceSpriteDatabase.Key, database.resourceSpriteDatabase);
        AssetDB.RegisterAsset(AnimationCurveDatabase.Key, database.animationCurveDatabase);
        AssetDB.RegisterAsset(AnimalDatabase.Key, database.animalDatabase);
        AssetDB.RegisterAsset(FontDatabase.Key, database.fontdatabase);
        AssetDB.RegisterAsset(SpriteDatabase.Key, database.spriteDB);
        AssetDB.RegisterAsset(GameModeDatabase.Key, database.gameModeDatabase);
        AssetDB.RegisterAsset(ShaderVariantCollection.Key, database.shaderVariantCollection);
        AssetDB.RegisterAsset(PlayerNavigationController.TemplateKey, database.playerNavigationController);
        foreach (var other in database.others)
        {
            AssetDB.RegisterAsset(other.name, other.asset);
        }
    }
}

/// <summary>An asset and the name that it is found under.</summary>
public sealed record NamedAsset(string name, object asset);
