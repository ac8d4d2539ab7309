namespace Tamblor.Client.Shop;

/// <summary>Holds the store's listener for the whole run, answers the lobby's store messages and quotes the store's prices.</summary>
public sealed class TransactionModule : Module
{
    private StoreListener? listener;

    public StoreListener? Listener => listener;

    protected override async Task OnLoaded()
    {
        listener = await StoreListener.Init();
        GlobalEvents.Sub("component-system-loaded-lobby", listener.ProcessUnconfirmedPurchases);
        LobbyConnection.Sub<ShopPurchaseDao>(LobbyProtocol.ShopPurchase, _ => listener.ProcessUnconfirmedPurchases());
        LobbyConnection.Sub<MTXInitDAO>(LobbyProtocol.MtxInit, dao => listener.InitiatePurchase(dao.ProductId));
        LobbyConnection.Sub<MTXConsumeDAO>(LobbyProtocol.MtxConsume, dao => listener.ConsumePurchase(dao.ProductId));
        LobbyConnection.Sub<MTXErrorDAO>(LobbyProtocol.MtxError, OnMtxError);
        GlobalEvents.RegisterPublisher<string, string>(PriceExtensions.StorePriceQuery, listener.GetPriceString);
    }

    private void OnMtxError(MTXErrorDAO dao)
    {
        Notice.Show("Purchasing Error: " + dao.ErrorMessage);
        GameLog.Error("MTX ERROR : [" + dao.ProductId + "] " + dao.ErrorMessage);
        GlobalEvents.Fire(EventConstants.Reward.PRESHOW, false);
        listener?.ProcessUnconfirmedPurchases();
    }
}
