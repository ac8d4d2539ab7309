namespace Tamblor.Client.Foundation;

/// <summary>Readies the databases of cosmetic items, sets and thumbnails.</summary>
public sealed class CosmeticsComponent : BaseComponent
{
    protected override void OnLoaded()
    {
        AssetDB.GetAsset<CosmeticItemDatabase>(CosmeticItemDatabase.Key).Init();
        AssetDB.GetAsset<CosmeticSetDatabase>(CosmeticSetDatabase.Key).Init();
        AssetDB.GetAsset<CosmeticThumbnailDatabase>(CosmeticThumbnailDatabase.Key).Init();
    }
}
