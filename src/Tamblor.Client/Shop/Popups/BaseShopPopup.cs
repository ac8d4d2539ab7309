namespace Tamblor.Client.Shop;

/// <summary>The base of the shop's purchase popups: the product on show, its price button, and the buy.</summary>
public class BaseShopPopup : CanvasBehaviour
{
    public required SmartText popupTitle;
    public required PriceButton priceButton;
    public bool buyOnClick = true;

    protected ShopProduct? currentProduct;
    protected IUserSessionData userSession = null!;

    // A popup buys once for each time that it is shown, however quickly its button is clicked again.
    private bool hasBought;

    public ShopProduct? Product => currentProduct;

    public void Display(ShopProduct product, IUserSessionData session)
    {
        (currentProduct, userSession, hasBought) = (product, session, false);
        priceButton.SetPrice(product.price);
        OnDisplay(product);
    }

    public void Buy()
    {
        if (currentProduct is null || !TryStartBuying())
        {
            return;
        }

        GlobalEvents.Fire(EventConstants.Reward.PRESHOW, true);
        GlobalEvents.Fire(EventConstants.Shop.BUY, currentProduct.id);
        SceneObject.GetInParents<ShopPopupView>()?.Close();
    }

    /// <summary>False where the popup has bought already since it was shown.</summary>
    protected bool TryStartBuying()
    {
        if (hasBought)
        {
            return false;
        }

        hasBought = true;
        return true;
    }

    protected virtual void OnDisplay(ShopProduct product)
    {
    }

    protected virtual void OnAwake()
    {
    }

    public virtual void SetValue(ShopElement element)
    {
    }

    protected sealed override void WhenCreated()
    {
        if (buyOnClick)
        {
            priceButton.onClick += Buy;
        }

        OnAwake();
    }
}
