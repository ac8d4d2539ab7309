/*
 * Fills an offer's panel from its products and turns clicks into shop events. Display keeps the
 * first product and the shop element, takes the timer and price from that product, and creates a
 * tile for each content of all the products. The buttons are wired once on creation and read those
 * two fields at click time, so they follow the latest Display and do nothing until both are set.
 */
using System.Text.RegularExpressions;

namespace Tamblor.Client.Shop;

/// <summary>An offer's tiles, timer and price, with the buttons that buy it or tell more.</summary>
public sealed partial class SpecialOfferAdPopupElement : CanvasBehaviour
{
    public required RectTransform[] listLayoutParent;
    public required RemainingTimeElement timer;
    public required SmartText subtitle;
    public required SmartButton productButton;
    public required SmartButton infoButton;
    public required PriceButton price;
    public required List<RaritySwitcher> backgroundSwitcher;

    private ShopProduct? currentProduct;
    private ShopElement? element;

    /// <summary>The asset of the tile that shows one kind of content.</summary>
    public static string TileAsset(ProductContentsType type) => "special-offer-element-" + type switch
    {
        ProductContentsType.Coins or ProductContentsType.Gems or ProductContentsType.TokenDoublers or ProductContentsType.Boxes
            or ProductContentsType.EmojiPack or ProductContentsType.DadevOzoru or ProductContentsType.NoAds
            or ProductContentsType.BonusEnergy or ProductContentsType.RunePack => "resources",
        ProductContentsType.Animal or ProductContentsType.RandomAnimal or ProductContentsType.RandomRarityAnimal => "animal",
        ProductContentsType.Emoji => "emoji",
        ProductContentsType.Skin => "skin",
        ProductContentsType.Experience => "experience",
        ProductContentsType.SkinPart => "skinpart",
        ProductContentsType.RandomSkinPart => "random-skinpart",
        ProductContentsType.RandomSkin => "random-skin",
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "No tile shows this kind of content."),
    };

    /// <summary>The row of a content's tile: up to three on the first, and the rest below.</summary>
    public static int RowOf(int index, int count) => count switch
    {
        <= 3 => 0,
        4 => index < 2 ? 0 : 1,
        _ => index < 3 ? 0 : 1,
    };

    public void Display(List<ShopProduct> products, ShopElement shopElement, IUserSessionData session)
    {
        if (shopElement is not SpecialOfferElement offer)
        {
            throw new InvalidOperationException("Trying to display special offer but element IS NOT SpecialOfferElement");
        }

        (currentProduct, element) = (products.FirstOrDefault(), shopElement);
        backgroundSwitcher.ForEach(switcher => switcher.Set(offer.rarity));
        // A subtitle without a translation is shown as it was given.
        subtitle.LocalizedText = LocalizationUtility.TryGetTranslation(offer.subtitle, out var text) ? text : offer.subtitle;
        // An empty list still gets its background and subtitle, but no timer, price or tiles.
        if (currentProduct is null)
        {
            return;
        }

        timer.SceneObject.SetActive(currentProduct.endTime != TimeStamp.None);
        timer.SetTime(currentProduct.endTime.ToDateTime().ToUniversalTime(), "expired".ToLsTag(), becomesRedAtSeconds: true, preFix: "<color=#F8BB21>");
        price.SetPrice(currentProduct.price);
        foreach (var product in products)
        {
            var count = product.contents.Count;
            for (var i = 0; i < count; i++)
            {
                var content = product.contents[i];
                // The content's type picks the asset and its position picks the row. Four contents
                // split two and two, while five split three and two. A type without an asset
                // throws here.
                var tile = AssetDB.Instantiate<ISpecialOfferProductElement>(TileAsset(content.type), listLayoutParent[RowOf(i, count)]);
                tile.Display(content, session);
            }

            // RowOf uses the second row only from four contents up, so with three or fewer it
            // would be empty.
            listLayoutParent[1].SceneObject.SetActive(count > 3);
        }

        // The rows have gained children, so their layout has to be worked out again.
        Array.ForEach(listLayoutParent, row => row.MarkLayoutDirty());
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

    /// <summary>
    /// Matches runs of whitespace, which Buy strips from the product name.
    /// </summary>
    [GeneratedRegex(@"\s+")]
    private static partial Regex Whitespace();

    private void Buy()
    {
        if (currentProduct is null || element is null)
        {
            return;
        }

        // Id 12 with the name "Mega Pack" gives "12-MegaPackOffer".
        var title = currentProduct.id + "-" + Whitespace().Replace(currentProduct.name, "") + "Offer";
        GameLog.Error("openedProduct - " + title);
        OrvekAnalytics.PerformedAction("openedProduct", title);
        GlobalEvents.Fire(EventConstants.Shop.SPECIAL_OFFER_CLICKED, (currentProduct, element));
        // The view is closed after the event has been fired, and nothing happens where no View
        // lies above this element.
        SceneObject.GetInParents<View>()?.Close();
    }
}
