/*
 * Shows a cosmetic set from the product's first content, with the rarity found through
 * GenericShopProduct so that both cards colour a set alike. A product that starts with something
 * else is refused with an exception, both when it is named and when it is displayed.
 */
namespace Tamblor.Client.Shop;

/// <summary>The card of a whole cosmetic set: its picture, its rarity, and how long it stays in the shop.</summary>
public sealed class SkinShopProduct : ShopProductUI
{
    public required Image skinImage;
    public required List<RaritySwitcher> raritySwitchers;
    public required SmartText rarityText;
    public required RemainingTimeElement timer;
    public required Graphic footerImage;

    /// <summary>
    /// A skin whose set cannot be found has an empty name, while a product that is no skin at all
    /// throws.
    /// </summary>
    protected override string GetLogicalName(ShopProduct product) =>
        product.contents.FirstOrDefault() is SkinProductContents skin
            ? CosmeticSetDatabase.Find(skin.id)?.setName ?? ""
            : throw new InvalidOperationException("Trying to Get Logical Name but Product is NOT a Skin Product");

    protected override void OnDisplay(ShopProduct product, ShopElement element, IUserSessionData session, bool isDadevOzoru)
    {
        if (product.contents.FirstOrDefault() is not SkinProductContents skin)
        {
            throw new InvalidOperationException("Trying to display Skin Product but Product is NOT a Skin Product");
        }

        footerImage.Color = FooterColor(isDadevOzoru);
        // SetRarity answers Rare for an unknown set, so ground and label are still filled in when
        // the picture below is not.
        var rarity = GenericShopProduct.SetRarity(skin.id);
        raritySwitchers.ForEach(switcher => switcher.Set(rarity));
        if (CosmeticSetDatabase.TryGet(skin.id, out var set))
        {
            skinImage.Sprite = set.render;
        }

        rarityText.LocalizedText = (rarity.GetLocalized() + " Skin Set").Tag("color", "#" + rarity.GetColorHexCode());
        // TimeStamp.None stands for a product without an end, and hides the timer.
        timer.SceneObject.SetActive(product.endTime != TimeStamp.None);
        timer.SetTime(product.endTime.ToDateTime().ToUniversalTime(), "", preFix: "<color=#F8BB21>");
    }

    protected override void OnSetClaimed(bool claimed) => skinImage.Transform.LocalScale = new Vector3(claimed ? 0.9f : 1);
}
