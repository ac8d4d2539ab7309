/*
 * Shows how much of a currency the player lacks and offers a single pack of it. Display reads the
 * currency from the pack's first content, compares the player's balance with the amount asked for,
 * and keeps the product for Buy. Buy sends only the product's id, through a global event, and does
 * nothing until a product has been displayed.
 */
namespace Tamblor.Client.Shop;

/// <summary>What was missing for a purchase, and the pack that covers it.</summary>
public sealed class NotEnoughCurrencyPopup : BasePopup
{
    private const string MissingColor = "#FF6E59";

    public required PriceButton priceButton;
    public required ProductContentUI contentUi;
    public required SmartText headerText;
    public required SmartText buyText;
    public required SceneObject priceTextGroup;
    public required SceneObject buyTextGroup;
    public required SceneObject realPriceGroup;

    private ShopProduct? currentProduct;
    private ProductContents? content;

    public override ShopRecommendationType Type => ShopRecommendationType.NotEnoughCurrency;

    public ShopProduct? Product => currentProduct;

    public override void Display(IUserSessionData session, ShopRecommendationDAO dao)
    {
        // Exactly one product is accepted. A null or empty list ends here too, although the
        // message speaks only of more than one.
        if (dao.Products is not [var product])
        {
            GameLog.Error("NOT ENOUGH CURRENCY BUT MORE THAN ONE PRODUCT?");
            return;
        }

        currentProduct = product;
        // The pack needs at least one content, and the first must be one of the three currencies
        // below; another type throws.
        content = currentProduct.contents[0];
        contentUi.Display(content, session);
        long current = content.type switch
        {
            ProductContentsType.DadevOzoru => session.DadevOzoru,
            ProductContentsType.Gems => session.Gems,
            ProductContentsType.Coins => session.Coins,
            _ => throw new InvalidOperationException($"CANT FIND RESOURCE OF TYPE {content.type}"),
        };
        // The shortfall, not the full price, is shown: 100 asked for with 30 owned gives 70. The
        // subtraction is done in 64 bits.
        var missing = ((long)dao.OriginalAmount - current).ToString(System.Globalization.CultureInfo.InvariantCulture).Tag("color", MissingColor);
        // The key is built from the type's name, so Gems becomes "shop-product-gems"; renaming the
        // enum member would change the key.
        var resource = $"shop-product-{content.type.ToString().ToLowerInvariant()}".ToLsTag();
        headerText.LocalizedText = "missing-x-resource".ToLsTag().LocalizeVariables(missing, resource.ToLocalized());
        buyText.LocalizedText = "buy".ToLsTag();

        // A pack for money is bought on the store's own sheet, which names its price: the button only says to buy it.
        var forMoney = currentProduct.price is RealPrice;
        priceButton.SetPrice(currentProduct.price);
        priceTextGroup.SetActive(!forMoney);
        buyTextGroup.SetActive(forMoney);
        realPriceGroup.SetActive(false);
    }

    protected override void WhenCreated() => priceButton.onClick += Buy;

    private void Buy()
    {
        if (currentProduct is null)
        {
            return;
        }

        // Raised before the purchase is requested; ShopProductRecommendationPopupComponent raises
        // the same event with false when a suggestion arrives.
        GlobalEvents.Fire(EventConstants.Reward.PRESHOW, true);
        GlobalEvents.Fire(EventConstants.Shop.BUY, currentProduct.id);
        OrvekAnalytics.PerformedAction("shopRecommendationResponded", "currencyBuy");
    }
}
