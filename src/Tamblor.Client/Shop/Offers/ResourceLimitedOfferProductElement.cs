namespace Tamblor.Client.Shop;

/// <summary>The tile of a resource in an offer: its picture and how many.</summary>
public sealed class ResourceSpecialOfferProductElement : SpecialOfferProductElement
{
    public required Image icon;
    public required SmartText quantityText;
    public required SmartText greenQuantityText;
    public required SceneObject quantityGroup;

    /// <summary>Whether a kind shows its amount as a plain number rather than as a count of things.</summary>
    public static bool IsPlainQuantity(ProductContentsType type) => type is ProductContentsType.Coins or ProductContentsType.Gems
        or ProductContentsType.TokenDoublers or ProductContentsType.DadevOzoru;

    /// <summary>The doublers' picture without its own "x2", which the amount beside it would repeat.</summary>
    public static Sprite ResourceIcon(ProductContents content) => content.type == ProductContentsType.TokenDoublers
        ? SpriteDatabase.GetSprite("resource-token-doubler-without-x2")
        : ResourceSpriteDatabase.Get(content);

    public static string DescriptionKey(ProductContents content, string prefix) => content switch
    {
        BoxProductContents box => $"{prefix}boxes-{box.id}",
        RunePackProductContents { rune.id: not 0 } => $"{prefix}runepack-specific",
        _ => prefix + content.type.ToString().ToLowerInvariant(),
    };

    public override string GetPopupDescriptionKey() => DescriptionKey(content, "special-offer-element-description-").ToLsTag();

    protected override void OnDisplay(ProductContents productContent, IUserSessionData session)
    {
        icon.Sprite = ResourceIcon(productContent);
        var plain = IsPlainQuantity(productContent.type);
        quantityText.SceneObject.SetActive(plain);
        quantityGroup.SetActive(!plain && productContent.type is not (ProductContentsType.NoAds or ProductContentsType.BonusEnergy));
        quantityText.Text = $"{productContent.quantity}";
        greenQuantityText.Text = $"{productContent.quantity}x";
    }
}
