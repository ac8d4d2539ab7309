namespace Tamblor.Client.Shop;

/// <summary>What every tile of an offer does: it keeps its content, and a click on it asks for the bubble that explains it.</summary>
public abstract class SpecialOfferProductElement : CanvasBehaviour, ISpecialOfferProductElement
{
    public required SpecialOfferClickableProductElement clickableProductElement;
    public required RectTransform pointerPoint;

    protected ProductContents content = new(ProductContentsType.Coins, 0);

    public ProductContents Content => content;

    public void Display(ProductContents productContent, IUserSessionData session)
    {
        content = productContent;
        clickableProductElement.Display(this);
        OnDisplay(productContent, session);
    }

    public abstract string GetPopupDescriptionKey();

    public RectTransform GetRectTransform() => pointerPoint;

    /// <summary>The text that names a rarity in its own colour, as the descriptions of random looks show it.</summary>
    protected static string ColoredRarity(Rarity rarity) => $"<color=#{rarity.GetColorHexCode()}>{rarity.GetLocalized()}</color>";

    protected abstract void OnDisplay(ProductContents productContent, IUserSessionData session);
}
