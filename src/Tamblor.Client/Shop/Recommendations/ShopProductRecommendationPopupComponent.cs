/*
 * Connects two lobby messages to the recommendation popup. A suggestion starts a timer, at whose
 * end the popup picks the inner popup of its kind and is opened only if there is one; a pass
 * suggestion goes straight to the pass views instead. A purchase answered with OK closes the
 * popup.
 */
namespace Tamblor.Client.Shop;

/// <summary>Shows the lobby's suggestion half a second after it arrives, and closes it once something was bought.</summary>
public sealed class ShopProductRecommendationPopupComponent : ViewComponent<ShopProductRecommendationPopup>
{
    private const float DisplayDelay = 0.5f;

    private IUserSessionData userSession = null!;
    private Tween delayedCallTween;

    protected override void OnCreatedView(ShopProductRecommendationPopup createdView)
    {
        base.OnCreatedView(createdView);
        userSession = UserSession.GetCurrent();
        // Fills the popup's lookup by type, without which Display would find no inner popup, so it
        // comes before the subscriptions.
        view.Initialize();
        LobbyConnection.Sub<ShopRecommendationDAO>(LobbyProtocol.RecommendProduct, OnShopRecommendation);
        LobbyConnection.Sub<ShopPurchaseDao>(LobbyProtocol.ShopPurchase, OnShopPurchase);
    }

    protected override void OnPreUnloaded()
    {
        // A timer still running would otherwise call Display and open the view after unloading has
        // begun.
        delayedCallTween.Cancel();
        base.OnPreUnloaded();
    }

    // Whatever was bought, the suggestion has done its work.
    private void OnShopPurchase(ShopPurchaseDao dao)
    {
        if (dao.Code == LobbyResponseCode.OK)
        {
            CloseView();
        }
    }

    private void OnShopRecommendation(ShopRecommendationDAO dao)
    {
        GlobalEvents.Fire(EventConstants.Reward.PRESHOW, false);
        if (dao.Type == ShopRecommendationType.ZephorPass)
        {
            GlobalEvents.Fire(ShopMenuComponent.OPEN_PASS);
            GlobalEvents.Fire(EventConstants.ZephorPass.BUY_VIEW, userSession.CurrentZephorPass);
            return;
        }

        // Restarts the wait, so that of two suggestions within half a second only the later is
        // shown.
        delayedCallTween.Cancel();
        delayedCallTween = Tween.Timer(DisplayDelay).SetOnComplete(() =>
        {
            if (view.Display(userSession, dao))
            {
                OpenView();
            }
        });
    }
}
