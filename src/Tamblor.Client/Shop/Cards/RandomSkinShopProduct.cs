/*
 * Fills the card of a random set from the product's first content. Its rarity colours the ground
 * and the subtitle, and also picks the renders that the flipper turns through, which
 * RandomLookSprites gathers without the sets excluded from the shop.
 */
namespace Tamblor.Client.Shop;

/// <summary>The card of a skin set drawn at random from a rarity: it turns through every set that the draw could give.</summary>
public sealed class RandomSkinShopProduct : ShopProductUI
{
    public required List<RaritySwitcher> raritySwitchers;
    public required SmartText titleSubText;
    public required RandomSpriteFlipper randomFlipper;
    public required Graphic footerImage;

    protected override string GetLogicalName(ShopProduct product) => "shop-product-randomskin".ToLsTag();

    protected override void OnDisplay(ShopProduct product, ShopElement element, IUserSessionData session, bool isDadevOzoru)
    {
        // The check comes before the card is touched, so a wrong product raises an error and
        // leaves no half-filled card.
        if (product.contents.FirstOrDefault() is not RandomSkinProductContents random)
        {
            throw new InvalidOperationException("TRYING TO DISPLAY RANDOM SKIN PRODUCT BUT FIRST CONTENT IS NULL OR NOT TYPE RANDOM SKIN");
        }

        footerImage.Color = FooterColor(isDadevOzoru);
        raritySwitchers.ForEach(switcher => switcher.Set(random.rarity));
        // The colour tag wraps the finished sentence, so the whole line is tinted and not just the
        // rarity's name.
        titleSubText.LocalizedText = "rarity-skin-set".ToLsTag().LocalizeVariables(random.rarity.GetLocalized())
            .Tag("color", "#" + random.rarity.GetColorHexCode());
        randomFlipper.Display(RandomLookSprites.Renders(session, random.rarity));
    }
}
