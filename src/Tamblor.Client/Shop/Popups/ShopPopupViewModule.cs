namespace Tamblor.Client.Shop;

/// <summary>Opens the shop's purchase popup for whatever any part of the lobby asks to buy.</summary>
public abstract class ShopPopupViewModule<TView> : ViewModule<TView> where TView : ShopPopupView
{
    private IUserSessionData session = null!;

    protected override async Task OnLoaded()
    {
        session = UserSession.GetCurrent();
        await base.OnLoaded();
        GlobalEvents.Sub<ShopProduct>(EventConstants.Shop.POPUP, OnShopPopup);
        GlobalEvents.Sub(EventConstants.Shop.ZEPHOR_BOX_POPUP, OnZephorBoxPopup);
        GlobalEvents.Sub<(ShopProduct, ShopElement)>(EventConstants.Shop.SPECIAL_OFFER_POPUP, OnSpecialOfferPopup);
        GlobalEvents.Sub<MegaOfferPopupData>(EventConstants.Shop.POPUP_MEGA_OFFER, OnMegaOfferPopup);
    }

    private void OnShopPopup(ShopProduct product)
    {
        view.Display(product, session);
        view.Open();
    }

    private void OnZephorBoxPopup()
    {
        view.DisplayZephorBox(session);
        view.Open();
    }

    private void OnSpecialOfferPopup((ShopProduct Product, ShopElement Element) offer)
    {
        view.DisplaySpecialOffer(offer.Product, offer.Element, session);
        view.Open();
    }

    private void OnMegaOfferPopup(MegaOfferPopupData data)
    {
        view.Display(data.element, data.viewIndex);
        view.Open();
    }
}

/// <summary>The module of the plain popups, for a lobby that holds them rather than the edition's.</summary>
public sealed class ShopPopupViewModule : ShopPopupViewModule<ShopPopupView>;
