namespace Tamblor.Client.Shop;

/// <summary>A resource bought with star points: what it is, its picture and how much of it.</summary>
public sealed class BbConversionShopProduct : ShopProductUI
{
    public required SmartText productNameText;
    public required Image resourceImage;
    public required SmartText quantityText;
    public required Graphic footerImage;

    /// <summary>The name of a kind of content, in words when the texts have it.</summary>
    public static string NameOf(ProductContentsType type)
    {
        var name = type.ToString().ToLowerInvariant();
        return LocalizationUtility.TryGetTranslation("shop-product-" + name, out var translation) ? translation : name;
    }

    protected override string GetLogicalName(ShopProduct product) =>
        product.contents.FirstOrDefault() is { } content ? $"Get {NameOf(content.type)} with Dadev Ozoru!" : "";

    protected override void OnDisplay(ShopProduct product, ShopElement element, IUserSessionData session, bool isDadevOzoru)
    {
        footerImage.Color = FooterColor(isDadevOzoru);
        if (product.contents.FirstOrDefault() is not { } content)
        {
            return;
        }

        productNameText.LocalizedText = NameOf(content.type);
        resourceImage.Sprite = ResourceSpriteDatabase.Get(content);
        quantityText.Text = $"{content.quantity}";
    }
}
