namespace Tamblor.Client.Shop;

/// <summary>A tile of what an offer holds, which explains itself in a bubble when clicked.</summary>
public interface ISpecialOfferProductElement
{
    void Display(ProductContents content, IUserSessionData session);

    string GetPopupDescriptionKey();

    RectTransform GetRectTransform();
}
