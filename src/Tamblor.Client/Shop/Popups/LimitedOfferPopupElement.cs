namespace Tamblor.Client.Shop;

/// <summary>A place for one card in the special offer's popup.</summary>
public sealed class SpecialOfferPopupElement : CanvasBehaviour
{
    public required SpecialOfferElementContentUI specialOfferProduct;

    public void Display(ProductContents content, IUserSessionData userSession) => specialOfferProduct.Display(content, userSession);
}
