namespace Tamblor.Client.Shop;

/// <summary>A place for one card in the popup of most products.</summary>
public sealed class GenericShopPopupElement : CanvasBehaviour
{
    public required ProductContentUI shopProduct;

    public void Display(ProductContents content, IUserSessionData session) => shopProduct.Display(content, session);
}
