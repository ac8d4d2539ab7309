namespace Tamblor.Client.Shop;

/// <summary>
/// The card of a special offer in the shop: the offer itself, with its tiles, timer, price and buttons, and how many times its
/// price it is worth, on the ground of its rarity.
/// </summary>
public sealed class SpecialOfferShopProduct : CanvasBehaviour
{
    public required SpecialOfferAdPopupElement offer;
    public required SmartText valueText;
    public required List<RaritySwitcher> valueSwitchers;
    public required List<RaritySwitcher> backgroundSwitchers;

    public void Display(List<ShopProduct> products, ShopElement element, IUserSessionData userSession)
    {
        offer.Display(products, element, userSession);
        var special = (SpecialOfferElement)element;
        valueSwitchers.ForEach(switcher => switcher.Set(special.rarity));
        backgroundSwitchers.ForEach(switcher => switcher.Set(special.rarity));
        valueText.Text = $"{special.value}x";
    }
}
