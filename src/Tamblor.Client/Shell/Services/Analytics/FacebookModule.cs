/*
 * Initializes the social network unless that is already done, and listens for shop purchases only
 * once it is ready, so that no purchase reaches it earlier.
 */
namespace Tamblor.Client.Shell;

/// <summary>Reports purchases for real money to the social network, where the remote configuration asks for that.</summary>
public sealed class FacebookModule : Module
{
    private static ISocialNetwork Network => PlatformServices.Current.Social;

    protected override Task OnLoaded()
    {
        if (Network.IsInitialized)
        {
            OnInitialized();
        }
        else
        {
            Network.Initialize(OnInitialized);
        }

        return Task.CompletedTask;
    }

    private void OnInitialized()
    {
        // Initialize may call back without having succeeded, so the state is checked again before
        // anything uses the network.
        if (!Network.IsInitialized)
        {
            GameLog.Error("The social network failed to initialize");
            return;
        }

        GameLog.Info("The social network is initialized");
        Network.ActivateApp();
        LobbyConnection.Sub<ShopPurchaseDao>(LobbyProtocol.ShopPurchase, OnPurchase);
    }

    private void OnPurchase(ShopPurchaseDao answer)
    {
        // The purchase must be confirmed by the lobby and carry a RealPrice; one with another kind
        // of price is ignored. The configuration is read anew for each such purchase.
        if (answer is { Code: LobbyResponseCode.OK, Purchase: { price: RealPrice } purchase }
            && Config.FacebookRemoteConfig.ShouldLogPurchase(Config.Environment, Config.GetPlatform()))
        {
            GameLog.Info($"Reporting the purchase of {purchase.productId} for {purchase.amount} {purchase.currency}");
            Network.LogPurchase(purchase.amount, purchase.currency, purchase.productId);
        }
    }
}
