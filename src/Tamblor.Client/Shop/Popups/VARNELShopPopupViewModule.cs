namespace Tamblor.Client.Shop;

/// <summary>Opens the shop's purchase popup for whatever any part of the lobby asks to buy.</summary>
public sealed class VARNELShopPopupViewModule : ViewModule<VARNELShopPopupView>
{
    private IUserSessionData session = null!;

    protected override async Task OnLoaded()
    {
        session = UserSession.GetCurrent();
        await base.OnLoaded();
        GlobalEvents.Sub<ShopProduct>(EventConstants.Shop.POPUP, product =>
        {
            view.Display(product, session);
            view.Open();
        });
        GlobalEvents.Sub<(ShopProduct, ShopElement)>(EventConstants.Shop.SPECIAL_OFFER_POPUP, offer =>
        {
            view.DisplaySpecialOffer(offer.Item1, offer.Item2, session);
            view.Open();
        });
        GlobalEvents.Sub(EventConstants.Shop.ZEPHOR_BOX_POPUP, () => GameLog.Error("DisplayZephorBox boxShopPopup is not BoxShopPopup"));
    }
}
