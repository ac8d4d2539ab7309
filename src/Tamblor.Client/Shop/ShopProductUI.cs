using System.Text.RegularExpressions;

namespace Tamblor.Client.Shop;

/// <summary>The base of the shop's cards: title, tag, price, the claimed mark, and the click that asks to buy.</summary>
public partial class ShopProductUI : CanvasBehaviour, IShopProductUI, IFreeShopProduct
{
    public required ShopCardFace face;

    private static readonly Color RegularFooter = Color.FromBytes(0, 140, 255);
    private static readonly Color DadevOzoruFooter = Color.FromBytes(0, 255, 189);

    protected ShopProduct currentProduct = new();
    protected ShopElement currentElement = new();
    protected bool isClaimed;

    public new virtual RectTransform RectTransform => face.Pointer;

    public ShopProduct Product => currentProduct;

    public void Display(ShopProduct product, ShopElement element, IUserSessionData session, bool isDadevOzoru)
    {
        (currentProduct, currentElement) = (product, element);
        face.Title.LocalizedText = product.name.Length == 0 ? GetLogicalName(product) : NameOf(product);
        face.Tag.LocalizedText = product.tag;
        face.TagRect.SetActive(product.tag.Length > 0);
        SetPrice(product.price);
        OnDisplay(product, element, session, isDadevOzoru);
    }

    public void SetClaimed(bool claimed)
    {
        isClaimed = claimed;
        face.Claimed.SetActive(claimed);
        OnSetClaimed(claimed);
    }

    /// <summary>A catalogue names its products by text key or in plain words; either reads as words.</summary>
    public static string NameOf(ShopProduct product) =>
        LocalizationUtility.TryGetTranslation(product.name, out var name) ? name : product.name;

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

    protected sealed override void WhenCreated()
    {
        face.Button.onClick += OnClick;
        OnAwake();
    }

    private static string Squeeze(string text) => Whitespace().Replace(text, "");

    [GeneratedRegex(@"\s+")]
    private static partial Regex Whitespace();

    private void SetPrice(IPrice price)
    {
        face.RealPriceGroup.SetActive(price.CurrencyType == CurrencyType.Real);
        face.PriceGroup.SetActive(price is VirtualPrice);
        if (price is VirtualPrice inGame)
        {
            face.Free.SetActive(inGame.amount == 0);
            face.Price.SceneObject.SetActive(inGame.amount > 0);
            face.Currency.SceneObject.SetActive(inGame.amount > 0);
            face.Price.Text = $"{inGame.amount}";
            face.Slashed.Text = $"{inGame.originalAmount}";
            face.SlashedRect.SetActive(inGame.amount > 0 && inGame.amount < inGame.originalAmount);
            face.Currency.Sprite = ResourceSpriteDatabase.GetIcon(inGame.CurrencyType);
        }
        else if (price is RealPrice money)
        {
            face.Free.SetActive(false);
            face.RealPrice.Text = money.GetDisplayText();
            face.SlashedRect.SetActive(money.IsFake());
            face.RealSlashed.Text = money.IsFake() ? money.GetSlashedPriceValue() : "";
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
