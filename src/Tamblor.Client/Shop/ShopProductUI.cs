using System.Text.RegularExpressions;

namespace Tamblor.Client.Shop;

/// <summary>The base of the shop's cards: title, tag, price, the claimed mark, and the click that asks to buy.</summary>
public partial class ShopProductUI : CanvasBehaviour, IShopProductUI, IFreeShopProduct
{
    public required SmartText titleText;
    public required SmartText tagText;
    public required SmartButton buyButton;
    public required SceneObject freePriceGroup;
    public required SceneObject slashPriceRect;
    public required SceneObject tagRect;
    public required SceneObject claimedRect;
    public required SceneObject priceGroup;
    public required SceneObject realPriceGroup;
    public required Image currencyImage;
    public required SmartText priceText;
    public required SmartText slashPriceText;
    public required SmartText realPriceText;
    public required SmartText realOriginalPriceText;
    public required RectTransform pointerPoint;

    protected ShopProduct currentProduct = new();
    protected ShopElement currentElement = new();
    protected bool isClaimed;

    public new virtual RectTransform RectTransform => pointerPoint;

    public ShopProduct Product => currentProduct;

    public void Display(ShopProduct product, ShopElement element, IUserSessionData session, bool isDadevOzoru)
    {
        (currentProduct, currentElement) = (product, element);
        titleText.LocalizedText = product.name.Length > 0 ? product.name : GetLogicalName(product);
        tagText.LocalizedText = product.tag;
        tagRect.SetActive(product.tag.Length > 0);
        SetPrice(product.price);
        OnDisplay(product, element, session, isDadevOzoru);
    }

    public void SetClaimed(bool claimed)
    {
        isClaimed = claimed;
        claimedRect.SetActive(claimed);
        OnSetClaimed(claimed);
    }

    public virtual bool IsClaimable() => currentProduct.price.IsFree() && !isClaimed;

    /// <summary>The analytics name of a product, by the kind of its element.</summary>
    public static string GetAnalyticsTitle(ShopProduct product, ShopElement element) => (element.type, product.contents.FirstOrDefault()) switch
    {
        (ElementType.Skins, SkinProductContents skin) when CosmeticSetDatabase.TryGet(skin.id, out var set) =>
            $"{skin.id}{Squeeze(set.setName)}Skin",
        (ElementType.CoinPacks, { } coins) => $"{coins.quantity}CoinPack",
        (ElementType.GemPacks, { } gems) => $"{gems.quantity}GemPack",
        (ElementType.Boxes, BoxProductContents box) => box.id switch
        {
            1 => "Box",
            2 => "BigBox",
            3 => "MegaBox",
            8 => "MythicBox",
            _ => "ERR",
        },
        (ElementType.DailyDeals, ExperienceProductContents experience) =>
            $"{experience.quantity}{experience.animal}{experience.type}DailyDeal",
        (ElementType.DailyDeals, { } deal) => $"{deal.quantity}{deal.type}DailyDeal",
        (ElementType.SpecialOffer, _) => Squeeze(product.name) + "Offer",
        (ElementType.MegaOffer, _) => Squeeze(product.name) + "MegaOffer",
        _ => element.type.ToString(),
    };

    protected virtual void OnSetClaimed(bool claimed)
    {
    }

    protected virtual string GetLogicalName(ShopProduct product) => "ERR";

    protected virtual void OnDisplay(ShopProduct product, ShopElement element, IUserSessionData session, bool isDadevOzoru)
    {
    }

    protected virtual void OnAwake()
    {
    }

    protected sealed override void WhenCreated()
    {
        buyButton.onClick += OnClick;
        OnAwake();
    }

    private static string Squeeze(string text) => Whitespace().Replace(text, "");

    [GeneratedRegex(@"\s+")]
    private static partial Regex Whitespace();

    private void SetPrice(IPrice price)
    {
        realPriceGroup.SetActive(price.CurrencyType == CurrencyType.Real);
        priceGroup.SetActive(price is VirtualPrice);
        if (price is VirtualPrice inGame)
        {
            freePriceGroup.SetActive(inGame.amount == 0);
            priceText.SceneObject.SetActive(inGame.amount > 0);
            currencyImage.SceneObject.SetActive(inGame.amount > 0);
            priceText.Text = $"{inGame.amount}";
            slashPriceText.Text = $"{inGame.originalAmount}";
            slashPriceRect.SetActive(inGame.amount > 0 && inGame.amount < inGame.originalAmount);
            currencyImage.Sprite = ResourceSpriteDatabase.GetIcon(inGame.CurrencyType);
        }
        else if (price is RealPrice money)
        {
            freePriceGroup.SetActive(false);
            realPriceText.Text = money.GetDisplayText();
            slashPriceRect.SetActive(money.IsFake());
            realOriginalPriceText.Text = money.IsFake() ? money.GetSlashedPriceValue() : "";
        }
    }

    private void OnClick()
    {
        if (isClaimed)
        {
            return;
        }

        var title = currentProduct.id + "-" + GetAnalyticsTitle(currentProduct, currentElement);
        GameLog.Error("openedProduct - " + title);
        OrvekAnalytics.PerformedAction("openedProduct", title);
        GlobalEvents.Fire(EventConstants.Shop.PRODUCT_CLICKED, currentProduct);
    }
}
