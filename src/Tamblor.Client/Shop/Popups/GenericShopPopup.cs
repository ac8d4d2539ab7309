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

    public static float Width(int shown) => BaseWidth + (WidthPerExtraCard * Math.Max(0, shown - CardsInBaseWidth));

    /// <summary>A popup's title: the product's name, or what its first content is.</summary>
    public static string Title(ShopProduct product) => !string.IsNullOrWhiteSpace(product.name) ? ShopProductUI.NameOf(product)
        : $"shop-product-{product.contents.FirstOrDefault()?.type}".ToLowerInvariant().ToLsTag();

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
        if (product.contents.Count <= 1)
        {
            popupIcon.Sprite = ResourceSpriteDatabase.GetIcon(product.contents.FirstOrDefault()?.type ?? ProductContentsType.Coins);
        }

        popupTitle.LocalizedText = Title(product);
    }
}
