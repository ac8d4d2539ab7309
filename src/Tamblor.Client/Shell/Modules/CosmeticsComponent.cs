namespace Tamblor.Client.Shell;

/// <summary>Readies the databases of cosmetics, of their sets and of their thumbnails.</summary>
public sealed class CosmeticsComponent : BaseComponent
{
    protected override void OnLoaded()
    {
        AssetDB.GetAsset<CosmeticItemDatabase>(CosmeticItemDatabase.Key).Init();
        AssetDB.GetAsset<CosmeticSetDatabase>(CosmeticSetDatabase.Key).Init();
        AssetDB.GetAsset<CosmeticThumbnailDatabase>(CosmeticThumbnailDatabase.Key).Init();
    }
}
