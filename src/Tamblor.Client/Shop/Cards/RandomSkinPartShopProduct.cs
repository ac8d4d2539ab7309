namespace Tamblor.Client.Shop;

/// <summary>The card of a single part drawn at random: it turns through the parts of one slot, a slot drawn anew each time.</summary>
public sealed class RandomSkinPartShopProduct : ShopProductUI
{
    // The card shows off the finest parts there are, whatever the rarity of the draw.
    private const Rarity ShownRarity = Rarity.Legendary;

    private static readonly CosmeticType[] Slots = [CosmeticType.Outfit, CosmeticType.Hat, CosmeticType.Weapon, CosmeticType.Bomb];

    public required List<RaritySwitcher> raritySwitchers;
    public required SmartText titleSubText;
    public required RandomSpriteFlipper randomFlipper;
    public required Graphic footerImage;

    protected override string GetLogicalName(ShopProduct product) => "shop-element-random-skin-part-title".ToLsTag();

    protected override void OnDisplay(ShopProduct product, ShopElement element, IUserSessionData session, bool isDadevOzoru)
    {
        if (product.contents.FirstOrDefault() is not RandomSkinPartProductContents random)
        {
            throw new InvalidOperationException("TRYING TO DISPLAY RANDOM SKIN PART PRODUCT BUT FIRST CONTENT IS NOT TYPE RANDOM SKIN PART");
        }

        footerImage.Color = FooterColor(isDadevOzoru);
        if (isDadevOzoru)
        {
            raritySwitchers.ForEach(switcher => switcher.Set(Rarity.Rare));
        }

        titleText.LocalizedText = "shop-element-random-skin-part-title".ToLsTag();
        titleSubText.LocalizedText = "shop-element-random-skin-part-subtitle".ToLsTag();
        var slot = Slots[GameRandom.Range(0, Slots.Length)];
        randomFlipper.Display(RandomLookSprites.Thumbnails(session, ShownRarity, slot));
    }
}
