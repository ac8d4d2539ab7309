namespace Tamblor.Client.Shop;

/// <summary>Holds the store's listener for the whole run, answers the lobby's store messages and quotes the store's prices.</summary>
public sealed class TransactionModule : Module
{
    private StoreListener? listener;

    public StoreListener? Listener => listener;

    protected override async Task OnLoaded()
    {
        listener = await StoreListener.Init();
        GlobalEvents.Sub("component-system-loaded-lobby", OnAuthResponse);
        LobbyConnection.Sub<ShopPurchaseDao>(LobbyProtocol.ShopPurchase, OnPurchaseResponse);
        LobbyConnection.Sub<MTXInitDAO>(LobbyProtocol.MtxInit, OnMtxInitEvent);
        LobbyConnection.Sub<MTXConsumeDAO>(LobbyProtocol.MtxConsume, OnMtxConsumeEvent);
        LobbyConnection.Sub<MTXErrorDAO>(LobbyProtocol.MtxError, OnMtxErrorEvent);
        GlobalEvents.RegisterPublisher<string, string>(PriceExtensions.StorePriceQuery, listener.GetPriceString);
    }

    // A receipt that the lobby has not consumed yet is handed in again once the lobby is there to take it.
    private void OnAuthResponse() => listener?.ProcessUnconfirmedPurchases();

    private void OnPurchaseResponse(ShopPurchaseDao dao) => listener?.ProcessUnconfirmedPurchases();

    private void OnMtxInitEvent(MTXInitDAO dao) => listener?.InitiatePurchase(dao.ProductId);

    private void OnMtxConsumeEvent(MTXConsumeDAO dao) => listener?.ConsumePurchase(dao.ProductId);

    private void OnMtxErrorEvent(MTXErrorDAO dao)
    {
        Notice.Show("Purchasing Error: " + dao.ErrorMessage);
        StoreListener.Failure("MTX ERROR : [" + dao.ProductId + "] " + dao.ErrorMessage);
        GlobalEvents.Fire(EventConstants.Reward.PRESHOW, false);
        listener?.ProcessUnconfirmedPurchases();
    }
}
