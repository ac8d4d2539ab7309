/*
 * Fills a shop card from a product and turns a click on it into a global event. Display stores the
 * product and element, sets the shared parts and then calls OnDisplay, so a derived card can add
 * to or replace what the base has set. SetClaimed is separate and controls both the claimed mark
 * and whether clicks count. The stored product and element are read again by OnClick, which builds
 * the analytics title and fires the event that the shop's controller routes.
 */
using System.Text.RegularExpressions;

namespace Tamblor.Client.Shop;

/// <summary>The base of the shop's cards: title, tag, price, the claimed mark, and the click that asks to buy.</summary>
public partial class ShopProductUI : CanvasBehaviour, IShopProductUI, IFreeShopProduct
{
    public SmartText titleText = null!;
    public SmartText tagText = null!;
    public SmartButton buyButton = null!;
    public SceneObject freePriceGroup = null!;
    public SceneObject slashPriceRect = null!;
    public SceneObject tagRect = null!;
    public SceneObject claimedRect = null!;
    public SceneObject priceGroup = null!;
    public SceneObject realPriceGroup = null!;
    public Image currencyImage = null!;
    public SmartText priceText = null!;
    public SmartText slashPriceText = null!;
    public SmartText realPriceText = null!;
    public SmartText realOriginalPriceText = null!;
    public RectTransform pointerPoint = null!;

    private static readonly Color RegularFooter = Color.FromBytes(0, 140, 255);
    private static readonly Color DadevOzoruFooter = Color.FromBytes(0, 255, 189);

    protected ShopProduct currentProduct = new();
    protected ShopElement currentElement = new();
    /// <summary>
    /// Display does not touch this, so a card given another product keeps its claimed state until
    /// SetClaimed is called.
    /// </summary>
    protected bool isClaimed;

    /// <summary>The parts that every card has, which its template builds together and hands over at once.</summary>
    public required ShopCardFace Face
    {
        // Parts are matched by position, and many share a type, so swapping two of them would
        // still compile but put values in the wrong place. Keep this order equal to the one in
        // which ShopCardFace hands them over.
        init => (titleText, tagText, buyButton, freePriceGroup, slashPriceRect, tagRect, claimedRect, priceGroup, realPriceGroup,
            currencyImage, priceText, slashPriceText, realPriceText, realOriginalPriceText, pointerPoint) = value;
    }

    public new virtual RectTransform RectTransform => pointerPoint;

    public ShopProduct Product => currentProduct;

    public virtual void Display(ShopProduct product, ShopElement element, IUserSessionData session, bool isDadevOzoru)
    {
        (currentProduct, currentElement) = (product, element);
        // An empty name falls back to GetLogicalName, which returns "ERR" unless a derived card
        // overrides it.
        titleText.LocalizedText = product.name.Length == 0 ? GetLogicalName(product) : NameOf(product);
        tagText.LocalizedText = product.tag;
        tagRect.SetActive(product.tag.Length > 0);
        SetPrice(product.price);
        OnDisplay(product, element, session, isDadevOzoru);
    }

    public virtual void SetClaimed(bool claimed)
    {
        isClaimed = claimed;
        claimedRect.SetActive(claimed);
        OnSetClaimed(claimed);
    }

    /// <summary>A catalogue names its products by text key or in plain words; either reads as words.</summary>
    public static string NameOf(ShopProduct product) =>
        LocalizationUtility.TryGetTranslation(product.name, out var name) ? name : product.name;

    /// <summary>
    /// Takes both a free price and an unclaimed card, so the answer changes as soon as
    /// SetClaimed(true) runs.
    /// </summary>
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

    /// <summary>The footer of a card takes the colour of the catalogue that it is shown in.</summary>
    protected static Color FooterColor(bool isDadevOzoru) => isDadevOzoru ? DadevOzoruFooter : RegularFooter;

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

    /// <summary>
    /// Sealed so that a derived card cannot lose the click handler; its own setup belongs in
    /// OnAwake, which runs after the handler is attached.
    /// </summary>
    protected sealed override void WhenCreated()
    {
        buyButton.onClick += OnClick;
        OnAwake();
    }

    /// <summary>
    /// Removes all whitespace, so "Big  Deal" becomes "BigDeal" in an analytics title.
    /// </summary>
    private static string Squeeze(string text) => Whitespace().Replace(text, "");

    [GeneratedRegex(@"\s+")]
    private static partial Regex Whitespace();

    /// <summary>
    /// Shows one price layout and hides the others. A virtual price of 80 that was 100 shows 80
    /// with 100 struck out; a price of 0 shows the free group and hides the amount, the icon and
    /// the struck-out price, even if it was 100.
    /// </summary>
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
            // Cleared here because the card may have shown a free virtual price before.
            freePriceGroup.SetActive(false);
            realPriceText.Text = money.GetDisplayText();
            slashPriceRect.SetActive(money.IsFake());
            realOriginalPriceText.Text = money.IsFake() ? money.GetSlashedPriceValue() : "";
        }
    }

    private void OnClick()
    {
        // The button itself stays active on a claimed card, so the click is dropped here, before
        // analytics and the event.
        if (isClaimed)
        {
            return;
        }

        // The id comes first, so products with equal titles stay distinct: id "c5" in a coin pack
        // of 500 gives "c5-500CoinPack".
        var title = currentProduct.id + "-" + GetAnalyticsTitle(currentProduct, currentElement);
        GameLog.Error("openedProduct - " + title);
        OrvekAnalytics.PerformedAction("openedProduct", title);
        GlobalEvents.Fire(EventConstants.Shop.PRODUCT_CLICKED, currentProduct);
    }
}
