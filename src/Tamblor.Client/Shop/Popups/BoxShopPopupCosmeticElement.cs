namespace Tamblor.Client.Shop;

/// <summary>A cosmetic part that a box can hold.</summary>
public sealed class BoxShopPopupCosmeticElement : CanvasBehaviour
{
    public required Image icon;
    public required List<RaritySpriteSwitcher> raritySwitchers;

    // Parts of the card that its template sets and the display leaves alone.
    public SceneObject? iconHolder;
    public SceneObject? radial;
    public SceneObject? lockedGroup;
    public CosmeticType cosmeticType;

    public void Display(ushort id, bool owned, CosmeticType type)
    {
        if (CosmeticThumbnailDatabase.Get(id, type) is { } thumbnail)
        {
            icon.Sprite = thumbnail;
        }

        var rarity = CosmeticExtensions.GetCosmeticRarity(id);
        raritySwitchers.ForEach(switcher => switcher.Set(rarity));
    }
}
