namespace Tamblor.Client.Shop;

/// <summary>The popup of a product that no other popup takes: one card for each thing that it holds.</summary>
public sealed class GenericShopPopup : BaseShopPopup
{
    private const float BaseWidth = 1360;
    private const float WidthPerExtraCard = 350;
    private const int CardsInBaseWidth = 3;

    public required GenericShopPopupElement[] elements;
    public required RectTransform popupTransform;
    public required Image popupIcon;

    // The corner icons of the kinds of product that the popup shows alone.
    public Sprite? box;
    public Sprite? coin;
    public Sprite? exp;
    public Sprite? gems;
    public Sprite? randAnimal;
    public Sprite? emoji;
    public Sprite? tokenDoubler;
    public Sprite? runePack;
    public Sprite? skin;

    public static float Width(int shown) => BaseWidth + (WidthPerExtraCard * Math.Max(0, shown - CardsInBaseWidth));

    /// <summary>
    /// A popup's title: the product's name, or what its first content is. A character's kind names its rarity, as its card does,
    /// rather than showing the text's empty place.
    /// </summary>
    public static string Title(ShopProduct product, IUserSessionData session)
    {
        if (!string.IsNullOrWhiteSpace(product.name))
        {
            return ShopProductUI.NameOf(product);
        }

        var first = product.contents.FirstOrDefault();
        var tag = $"shop-product-{first?.type}".ToLowerInvariant().ToLsTag();
        return first is AnimalProductContents animal
            ? tag.LocalizeVariables(session.Domain<AnimalCatalogDomain>().GetRarity(animal.animal).GetLocalized())
            : tag;
    }

    /// <summary>The popup's corner icon for a product of one kind; a kind without an icon of its own shows the coin.</summary>
    public Sprite? IconOf(ProductContentsType type) => type switch
    {
        ProductContentsType.Gems => gems,
        ProductContentsType.TokenDoublers => tokenDoubler,
        ProductContentsType.Boxes => box,
        ProductContentsType.Skin or ProductContentsType.SkinPart or ProductContentsType.RandomSkinPart or ProductContentsType.RandomSkin => skin,
        ProductContentsType.Experience => exp,
        ProductContentsType.RandomAnimal => randAnimal,
        ProductContentsType.EmojiPack => emoji,
        ProductContentsType.RunePack => runePack,
        _ => coin,
    };

    protected override void OnDisplay(ShopProduct product)
    {
        Array.ForEach(elements, element => element.SceneObject.SetActive(false));
        var shown = 0;
        foreach (var (content, element) in product.contents.Zip(elements))
        {
            element.Display(content, userSession);
            element.SceneObject.SetActive(true);
            shown++;
        }

        popupTransform.SizeDelta = popupTransform.SizeDelta with { X = Width(shown) };
        if (product.contents.Count <= 1 && IconOf(product.contents.FirstOrDefault()?.type ?? ProductContentsType.None) is { } icon)
        {
            popupIcon.Sprite = icon;
        }

        popupTitle.LocalizedText = Title(product, userSession);
    }
}
