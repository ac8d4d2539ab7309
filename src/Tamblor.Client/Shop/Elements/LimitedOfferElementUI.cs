namespace Tamblor.Client.Shop;

/// <summary>The block of a special offer, titled with the name of the offer that its card sells.</summary>
public sealed class SpecialOfferElementUI : ShopElementUI
{
    public required SpecialOfferShopProduct shopProduct;
    public required SmartText title;

    protected override void OnDisplay(ShopElement shopElement, IUserSessionData session, bool isDadevOzoru)
    {
        shopProduct.Display(shopElement.products, shopElement, session);
        if (shopElement is SpecialOfferElement { products: [var first, ..] })
        {
            // Named as every card is, after the product that it sells.
            shopProduct.SceneObject.Name = first.id;
            title.LocalizedText = ShopProductUI.NameOf(first);
        }
    }
}
