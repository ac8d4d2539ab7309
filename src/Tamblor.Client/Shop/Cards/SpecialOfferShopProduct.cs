/*
 * Builds a special offer from two sources: the shop element gives the value, rarity and subtitle,
 * and the product gives the contents, each of which becomes a row made from a template. The rows
 * of the previous display are removed first, so the card can be filled again and again.
 */
namespace Tamblor.Client.Shop;

/// <summary>
/// The card of a special offer in the shop: how many times its price it is worth, what it says of itself, and a line for each
/// thing that it gives.
/// </summary>
public sealed class SpecialOfferShopProduct : ShopProductUI
{
    public required SmartText valueText;
    public required SmartText subtitleText;
    public required List<RaritySwitcher> valueSwitchers;
    public required List<RaritySwitcher> backgroundSwitchers;
    public required RectTransform contentParent;
    public required Template contentRow;
    public required Graphic footerImage;

    /// <summary>
    /// Holds the rows made by the last display, since they have to be found and destroyed before
    /// new ones are added.
    /// </summary>
    private readonly List<SceneObject> rows = [];

    protected override string GetLogicalName(ShopProduct product) => "shop-element-specialoffer".ToLsTag();

    protected override void OnDisplay(ShopProduct product, ShopElement element, IUserSessionData session, bool isDadevOzoru)
    {
        if (element is not SpecialOfferElement offer)
        {
            throw new InvalidOperationException("Trying to display special offer but element IS NOT SpecialOfferElement");
        }

        footerImage.Color = FooterColor(isDadevOzoru);
        valueSwitchers.ForEach(switcher => switcher.Set(offer.rarity));
        backgroundSwitchers.ForEach(switcher => switcher.Set(offer.rarity));
        valueText.Text = $"{offer.value}x";
        // The subtitle is tried as a translation key first, and is shown as it stands when the
        // texts have no entry for it.
        subtitleText.LocalizedText = LocalizationUtility.TryGetTranslation(offer.subtitle, out var text) ? text : offer.subtitle;
        // The objects are destroyed before the list is cleared; cleared first, the old rows would
        // stay on the card with nothing left to find them by.
        rows.ForEach(row => row.Destroy());
        rows.Clear();
        foreach (var content in product.contents)
        {
            var row = contentRow.Instantiate(contentParent);
            GameLog.Info("I AM INSTANTIATING " + contentRow.Key);
            // Boxes are named by their id and counted with an x, other contents by their type and
            // a bare number: a quantity of 3 reads 3x for a box and 3 for gems.
            var (name, amount) = content is BoxProductContents box
                ? (StringExtensions.GetLocalizedBox(box.id), $"{content.quantity}x")
                : ($"shop-product-{content.type.ToString().ToLowerInvariant()}".ToLsTag(), $"{content.quantity}");
            row.Require<BoxChanceRow>().Display(ResourceSpriteDatabase.Get(content), name, amount);
            rows.Add(row);
        }
    }
}
