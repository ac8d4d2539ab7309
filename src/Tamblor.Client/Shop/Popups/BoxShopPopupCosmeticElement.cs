namespace Tamblor.Client.Shop;

/// <summary>A cosmetic part that a box can hold.</summary>
public sealed class BoxShopPopupCosmeticElement : CanvasBehaviour
{
    public required Image icon;
    public required List<RaritySwitcher> raritySwitchers;

    public void Display(ushort id, bool owned, CosmeticType type, Rarity rarity)
    {
        if (CosmeticThumbnailDatabase.Get(id, type) is { } thumbnail)
        {
            icon.Sprite = thumbnail;
        }

        raritySwitchers.ForEach(switcher => switcher.Set(rarity));
    }
}
