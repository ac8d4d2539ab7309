namespace Tamblor.Client.Shop;

/// <summary>
/// The element of most of the shop: a framed grid of cards with a title, a corner icon and a timer. It is also the one that
/// counts what is new on this device and what can be taken for nothing.
/// </summary>
public sealed class GenericShopElement : ShopElementUI, IHasFreeProducts
{
    public const string ShownPreviouslyPrefix = "product-shown-previously-";

    private static readonly Color RegularFrame = Color.FromBytes(0, 107, 255);
    private static readonly Color DadevOzoruFrame = Color.FromBytes(0, 132, 94);

    public required RectTransform productParent;
    public required GenericShopElementBanner freeBanner;
    public required RemainingTimeElement timer;
    public required GridLayout gridLayout;
    public required SmartText titleText;
    public required Image cornerIcon;
    public required Graphic image;

    private readonly List<IShopProductUI> productUIs = [];

    public IReadOnlyList<IShopProductUI> ProductUis => productUIs;

    public static string GetShownPreviouslyKey(string productId) => ShownPreviouslyPrefix + productId;

    /// <summary>The corner icon and default title of an element, which for boxes follows the box.</summary>
    public static string SpriteName(ShopElement element) =>
        element is { type: ElementType.Boxes, products: [{ contents: [BoxProductContents box, ..] }, ..] }
            ? GetBoxId(box.id)
            : CornerIcon(element.type);

    /// <summary>The corner icon and default title of an element of boxes, by the id of its first box; empty for an unknown box.</summary>
    public static string GetBoxId(ushort boxId) => boxId switch
    {
        1 => "shop-element-boxes",
        2 => "shop-element-boxes-big",
        3 or 4 => "shop-element-boxes-mega",
        5 => "shop-element-boxes-rare",
        6 => "shop-element-boxes-epic",
        7 => "shop-element-boxes-legendary",
        8 => "shop-element-boxes-mythic",
        _ => "",
    };

    /// <summary>The corner icon of an element of a kind, boxes aside.</summary>
    public static string CornerIcon(ElementType type) => "shop-element-" + type.ToString().ToLowerInvariant();

    /// <summary>The card of a plain box, which counts down to its pity; the generic card draws the rarity boxes.</summary>
    public const string ChestCardAsset = "shop-product-chest";

    public static string CardAsset(ShopElement element, ShopProduct product) => product.contents.FirstOrDefault() switch
    {
        { type: ProductContentsType.RewardedAds } => "shop-product-rewarded-ads",
        BoxProductContents box when element.type == ElementType.Boxes && !IsRarityBox(box.id) => ChestCardAsset,
        _ => "shop-product-" + element.type switch
        {
            ElementType.TokenDoublers => "tokendoublers",
            ElementType.Skins => "skin",
            ElementType.SpecialOffer => "specialoffer",
            ElementType.RandomSkin => "randomskin",
            ElementType.DadevOzoruConversion => "bbconversion",
            ElementType.DadevOzoruExclusiveSkin => "bbskin",
            ElementType.RandomSkinParts => "randomskinpart",
            _ => "generic",
        },
    };

    public static bool IsRarityBox(ushort id) => id is >= ChestItem.RARE_CHEST and <= ChestItem.MYTHIC_CHEST;

    /// <summary>The size of a card and how many rows of them an element has.</summary>
    public static (Vector2 Cell, int Rows) Grid(ShopElement element, bool isDadevOzoru) => (element.type, isDadevOzoru) switch
    {
        (ElementType.CoinPacks or ElementType.GemPacks or ElementType.SkinParts or ElementType.BBBItems, true) => (new(458, 396), 2),
        (ElementType.Boxes, true) => (new(570, 832), 1),
        (ElementType.TokenDoublers, true) => (new(570, 832), 1),
        (ElementType.TokenDoublers, false) => (new(458, 832), 1),
        (ElementType.Skins or ElementType.RandomSkin or ElementType.DadevOzoruExclusiveSkin, _) => (new(458, 832), 1),
        (ElementType.SpecialOffer, true) when element.products.FirstOrDefault()?.contents.Count >= 5 => (new(1000, 832), 1),
        (ElementType.SpecialOffer, true) => (new(556, 832), 1),
        (ElementType.SpecialOffer, false) => (new(380, 832), 1),
        (ElementType.DadevOzoruConversion, _) => (new(556, 832), 1),
        (ElementType.WelcomePack, _) => (new(1000, 832), 1),
        (ElementType.Packs, true) => (new(458, 396), 2),
        (ElementType.Packs, false) => (new(426, 396), 2),
        (ElementType.RandomSkinParts, _) => (new(570, 832), 0),
        _ => (new(326, 396), 2),
    };

    /// <summary>The card of a product, of the asset that its element's kind names, named after the product.</summary>
    public IShopProductUI CreateProductUI(ShopElement e, ShopProduct product)
    {
        var card = AssetDB.Instantiate<IShopProductUI>(CardAsset(e, product), productParent);
        if (card is Behaviour behaviour)
        {
            behaviour.SceneObject.Name = product.id;
        }

        return card;
    }

    public IEnumerable<IShopProductUI> GetFreeProducts() =>
        productUIs.Where(card => card is IFreeShopProduct free && free.IsClaimable());

    protected override void OnDisplay(ShopElement e, IUserSessionData session, bool isDadevOzoru)
    {
        image.Color = isDadevOzoru ? DadevOzoruFrame : RegularFrame;
        var (freeCount, newCount) = (0, 0);
        foreach (var product in e.products)
        {
            if (IsMaxedExperience(product, session))
            {
                continue;
            }

            var card = CreateProductUI(e, product);
            card.Display(product, e, session, isDadevOzoru);
            productUIs.Add(card);
            var key = GetShownPreviouslyKey(product.id);
            if (Preferences.HasKey(key))
            {
                freeCount += IsFree(product) ? 1 : 0;
            }
            else
            {
                newCount++;
                Preferences.SetInt(key, 0);
            }
        }

        var hasTimer = e.endTime != TimeStamp.None && e is not SpecialOfferElement;
        timer.SceneObject.SetActive(hasTimer);
        timer.SetTime(e.endTime.ToDateTime().ToUniversalTime(), "expired".ToLsTag(), preFix: "<color=#F8BB21>");

        // Only a title that shares its row with a timer may shrink for it.
        if (!hasTimer)
        {
            titleText.MinFontSize = titleText.FontSize;
        }

        var sprite = SpriteName(e);
        titleText.LocalizedText = e.name.Length == 0 ? sprite.ToLsTag()
            : LocalizationUtility.TryGetTranslation(e.name, out var translation) ? translation
            : e.name;
        cornerIcon.Sprite = SpriteDatabase.GetSprite(sprite);

        var (cell, rows) = Grid(e, isDadevOzoru);
        gridLayout.CellSize = cell;
        if (rows > 0)
        {
            gridLayout.Rows = rows;
        }

        if (e is IClaimableShopElement claimable)
        {
            freeCount = 0;
            for (var i = 0; i < claimable.ConsumedProducts.Count; i++)
            {
                // Each card is paired with its own product, which a skipped product would otherwise shift.
                if (productUIs.OfType<ShopProductUI>().FirstOrDefault(card => card.Product == e.products.ElementAtOrDefault(i)) is { } card)
                {
                    card.SetClaimed(claimable.ConsumedProducts[i]);
                }

                if (!claimable.ConsumedProducts[i] && i < e.products.Count && IsFree(e.products[i]))
                {
                    freeCount++;
                }
            }
        }

        GlobalEvents.Fire(EventConstants.Shop.REPORT_STATUS, new ShopStatus(freeCount, newCount));
    }

    private static bool IsFree(ShopProduct product) => product.price.IsFree();

    private static bool IsMaxedExperience(ShopProduct product, IUserSessionData session) =>
        product.contents is [ExperienceProductContents experience] &&
        session.AnimalData.TryGetValue(experience.animal, out var data) && data.IsMaxLevel;
}
