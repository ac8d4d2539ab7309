using System.Text.RegularExpressions;

namespace Tamblor.Client.Shop;

/// <summary>An offer's tiles, timer and price, with the buttons that buy it or tell more, in its popup and on its card.</summary>
public sealed partial class SpecialOfferAdPopupElement : CanvasBehaviour
{
    public required RectTransform[] listLayoutParent;
    public required RemainingTimeElement timer;
    public required SmartText subtitle;
    public required SmartButton productButton;
    public required SmartButton infoButton;
    public required PriceButton price;
    public required SceneObject priceGroup;
    public required SceneObject realPriceGroup;
    public required SceneObject freePriceGroup;
    public required SceneObject slashPriceRect;
    public required Label priceText;
    public required Label slashPriceText;
    public required Label realPriceText;
    public required Label realOriginalPriceText;
    public required Image currencyImage;
    public required List<RaritySwitcher> backgroundSwitcher;

    /// <summary>Whether each tile is named in the log as it is laid: so on the shop's card, not in the popup.</summary>
    public bool logTiles;

    private ShopProduct? currentProduct;
    private ShopElement? element;

    public void Display(List<ShopProduct> products, ShopElement shopElement, IUserSessionData session)
    {
        if (shopElement is not SpecialOfferElement offer)
        {
            throw new InvalidOperationException("Trying to display special offer but element IS NOT SpecialOfferElement");
        }

        (currentProduct, element) = (products.FirstOrDefault(), shopElement);
        backgroundSwitcher.ForEach(switcher => switcher.Set(offer.rarity));
        subtitle.LocalizedText = LocalizationUtility.TryGetTranslation(offer.subtitle, out var text) ? text : offer.subtitle;
        if (currentProduct is null)
        {
            return;
        }

        timer.SceneObject.SetActive(currentProduct.endTime != TimeStamp.None);
        timer.SetTime(currentProduct.endTime.ToDateTime().ToUniversalTime(), "expired".ToLsTag(), becomesRedAtSeconds: true, preFix: "<color=#F8BB21>");
        SetPrice(currentProduct.price);
        OfferElements.Lay(products, listLayoutParent, session, logTiles);
    }

    protected override void WhenCreated()
    {
        productButton.onClick += Buy;
        price.onClick += Buy;
        infoButton.onClick += () =>
        {
            if (currentProduct is not null && element is not null)
            {
                GlobalEvents.Fire(EventConstants.Shop.SPECIAL_OFFER_POPUP, (currentProduct, element));
            }
        };
    }

    /// <summary>The product's price on the plate that buys it: in a currency of the game, free, or in money with its price from before.</summary>
    public void SetPrice(IPrice productPrice)
    {
        realPriceGroup.SetActive(productPrice.CurrencyType == CurrencyType.Real);
        priceGroup.SetActive(false);
        if (productPrice is VirtualPrice inGame)
        {
            priceGroup.SetActive(true);
            freePriceGroup.SetActive(inGame.amount == 0);
            if (inGame.amount > 0)
            {
                priceText.Text = $"{inGame.amount}";
                slashPriceRect.SetActive(inGame.amount < inGame.originalAmount);
                slashPriceText.Text = $"{inGame.originalAmount}";
                currencyImage.Sprite = ResourceSpriteDatabase.GetIcon(inGame.CurrencyType);
            }
        }
        else if (productPrice is RealPrice money)
        {
            realPriceText.Text = GlobalEvents.QueryValueWithParameter<string, string>(PriceExtensions.StorePriceQuery, money.id) ?? "";
            slashPriceRect.SetActive(money.IsFake());
            realOriginalPriceText.Text = money.IsFake() ? money.GetSlashedPriceValue() : "";
        }
    }

    // The rows are laid out again whenever the offer shows, as their tiles may have been sized while it was hidden.
    protected override void WhenEnabled() => Array.ForEach(listLayoutParent, row => row.MarkLayoutDirty());

    [GeneratedRegex(@"\s+")]
    private static partial Regex Whitespace();

    private void Buy()
    {
        if (currentProduct is null || element is null)
        {
            return;
        }

        var title = currentProduct.id + "-" + Whitespace().Replace(currentProduct.name, "") + "Offer";
        GameLog.Error("openedProduct - " + title);
        OrvekAnalytics.PerformedAction("openedProduct", title);
        GlobalEvents.Fire(EventConstants.Shop.SPECIAL_OFFER_CLICKED, (currentProduct, element));
    }
}
