using Tamblor.Client.Foundation;

namespace Tamblor.Client.Tests;

/// <summary>Fills the asset directory as the client's resource step does, for tests that start no client.</summary>
public static class AssetDirectory
{
    /// <summary>
    /// With the game's content, from its reference databases; otherwise from whatever the test put in the catalogue, every template
    /// and every other asset under its key.
    /// </summary>
    public static void Fill()
    {
        AssetDB.Clear();
        if (AssetCatalog.Contains(AssetReferenceDB.Key))
        {
            ResourceReferenceDB.Init();
            AssetReferenceDB.Init();
            AudioAssetDB.Init();
            SpriteDatabase.Init();
            return;
        }

        AssetDB.RegisterReferences(
            [.. AssetCatalog.Keys.Select(key => new ResourceReference(key, key))],
            [.. AssetCatalog.AllTemplates.Select(template => new PrefabReference(template.Key, template))]);
        foreach (var key in AssetCatalog.Keys.Where(key => AssetCatalog.Load<Template>(key) is null).ToList())
        {
            AssetDB.RegisterAsset(key, AssetCatalog.Load<object>(key)!);
        }
    }

    /// <summary>Lists every drawing in the sprite database, for tests that build screens from their parts without the game's content.</summary>
    public static void ListDrawings()
    {
        AssetDB.RegisterAsset(
            SpriteDatabase.Key, new SpriteDatabase { sprites = [.. SpriteLibrary.Drawings.Select(drawing => new SpriteAsset(drawing.Name, drawing))] });
        SpriteDatabase.Init();
    }
}
