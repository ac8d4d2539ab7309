/*
 * Shows a resource's icon and amount on an offer tile and announces clicks on it. Display stores
 * the content, which GetPopupDescriptionKey reads later when a listener to the click event asks
 * the tile for its text.
 */
namespace Tamblor.Client.Shop;

/// <summary>The tile of a resource in an offer: its picture and how many, which explains itself when clicked.</summary>
public sealed class ResourceSpecialOfferProductElement : CanvasBehaviour, ISpecialOfferProductElement
{
    public required Image icon;
    public required SmartText quantityText;
    public required SmartText greenQuantityText;
    public required SceneObject quantityGroup;
    public required SmartButton button;
    public required RectTransform pointerPoint;

    /// <summary>
    /// A placeholder of zero coins, so that the description key can be built even before Display
    /// runs.
    /// </summary>
    private ProductContents content = new(ProductContentsType.Coins, 0);

    public void Display(ProductContents productContent, IUserSessionData session)
    {
        content = productContent;
        icon.Sprite = content.type == ProductContentsType.TokenDoublers
            ? SpriteDatabase.GetSprite("resource-token-doubler-without-x2")
            : ResourceSpriteDatabase.Get(content);
        var plain = content.type is ProductContentsType.Coins or ProductContentsType.Gems or ProductContentsType.TokenDoublers
            or ProductContentsType.DadevOzoru;
        quantityText.SceneObject.SetActive(plain);
        // At most one amount style shows: plain kinds use the bare number, others the "5x" form,
        // and NoAds neither.
        quantityGroup.SetActive(!plain && content.type != ProductContentsType.NoAds);
        quantityText.Text = $"{content.quantity}";
        greenQuantityText.Text = $"{content.quantity}x";
    }

    public string GetPopupDescriptionKey()
    {
        var key = "special-offer-element-description-" + content.type.ToString().ToLowerInvariant();
        // Boxes add their id to the key, so each box has its own description.
        return (content is BoxProductContents box ? $"{key}-{box.id}" : key).ToLsTag();
    }

    public RectTransform GetRectTransform() => pointerPoint;

    /// <summary>
    /// The type argument is spelled out so that the event carries the interface rather than this
    /// class.
    /// </summary>
    protected override void WhenCreated() => button.onClick += () => GlobalEvents.Fire<ISpecialOfferProductElement>(EventConstants.Shop.DESCRIPTION_REQUEST, this);
}
