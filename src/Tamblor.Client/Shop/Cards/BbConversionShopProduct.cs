namespace Tamblor.Client.Shop;

/// <summary>A resource bought with star points: what it is, its picture and how much of it.</summary>
public sealed class BbConversionShopProduct : ShopProductUI
{
    public required SmartText productNameText;
    public required Image resourceImage;
    public required SmartText quantityText;
    public required Graphic footerImage;

    /// <summary>The name of a kind of content, in words when the texts have it, else as the kind is called.</summary>
    public static string NameOf(ProductContentsType type) => Translated(type) ?? type.ToString();

    /// <summary>The offer of a kind of content, in words when the texts have it, else under the kind's lower-case name.</summary>
    public static string LogicalName(ProductContentsType type) => $"Get {Translated(type) ?? type.ToString().ToLowerInvariant()} with Dadev Ozoru!";

    private static string? Translated(ProductContentsType type) =>
        LocalizationUtility.TryGetTranslation("shop-product-" + type.ToString().ToLowerInvariant(), out var translation) ? translation : null;

    protected override string GetLogicalName(ShopProduct product) =>
        product.contents.FirstOrDefault() is { } content ? LogicalName(content.type) : "";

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
