using System.Globalization;

namespace Tamblor.Client.Shop;

/// <summary>
/// Buys the store's products for the lobby: it starts a purchase when the lobby asks, hands each receipt to the lobby, and
/// finishes the purchase with the store once the lobby has granted it. A receipt that the lobby has not acknowledged is
/// handed in again; the store itself keeps an unfinished purchase across a restart.
/// </summary>
public sealed class StoreListener : IStoreListener
{
    private readonly Dictionary<string, TransactionData> unconfirmedTransactions = [];
    private readonly TaskCompletionSource<bool> initializationSource = new();
    private IStoreController? storeController;
    private IExtensionProvider? extensionProvider;

    public IReadOnlyDictionary<string, TransactionData> UnconfirmedTransactions => unconfirmedTransactions;

    public static async Task<StoreListener> Init()
    {
        GameLog.Info("Store initialization starts");
        var listener = new StoreListener();
        PlatformServices.Current.Store.Initialize(listener, [.. ProductData.all.Select(product => new ProductDefinition(
            product.id, product.type, new Dictionary<string, string> { [ProductDefinition.GooglePlay] = product.PlayStoreId }))]);
        await listener.initializationSource.Task;
        GameLog.Info("Store initialization finished");
        return listener;
    }

    public void OnInitialized(IStoreController controller, IExtensionProvider extensions)
    {
        storeController = controller;
        extensionProvider = extensions;
        initializationSource.TrySetResult(true);
        GameLog.Info($"Store was initialized {controller is null}");
    }

    public void OnInitializeFailed(PurchaseFailureReason reason, string? message)
    {
        Failure(message is null ? $"MTX INIT FAILED FAILED : [{reason}]" : $"MTX INIT FAILED FAILED : [{reason}] - {message}");
        initializationSource.TrySetResult(false);
    }

    public void InitiatePurchase(string productId)
    {
        if (storeController is null)
        {
            Notice.Show("Purchasing not available!");
            FailedAtOnce();
            return;
        }

        if (storeController.WithId(productId) is not { } product)
        {
            Notice.Show("Product not found!");
            FailedAtOnce();
            return;
        }

        if (!product.AvailableToPurchase)
        {
            Notice.Show("Product not available!");
            FailedAtOnce();
            return;
        }

        storeController.InitiatePurchase(product.Id);
    }

    // The purchase is finished only once the lobby has granted it.
    public PurchaseProcessingResult ProcessPurchase(StoreProduct product)
    {
        OnNewPurchase(product);
        return PurchaseProcessingResult.Pending;
    }

    public void OnNewPurchase(StoreProduct product)
    {
        if (!product.HasReceipt)
        {
            Failure("OnPurchase " + product.Id + " err: null receipt");
            return;
        }

        var transaction = new TransactionData(product.TransactionId, product.Receipt!, product.Definition, product.Metadata);
        unconfirmedTransactions[product.Id] = transaction;
        LobbyConnection.Send(TransactionPackets.ConfirmPurchase(transaction));
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason)
    {
        if (reason != PurchaseFailureReason.UserCancelled)
        {
            Failure($"MTX PURCHASE FAILED : [{product.Id}] {reason}");
        }

        if (reason == PurchaseFailureReason.ExistingPurchasePending)
        {
            // The earlier purchase will answer for itself; this one is over, and the reward screen must not wait for it.
            GlobalEvents.Fire(EventConstants.Reward.PRESHOW, false);
            return;
        }

        if (unconfirmedTransactions.TryGetValue(product.Id, out var kept))
        {
            LobbyConnection.Send(TransactionPackets.ConfirmPurchase(kept));
            return;
        }

        Notice.Show($"Purchase failed: {reason}");
        if (reason == PurchaseFailureReason.DuplicateTransaction)
        {
            OnNewPurchase(product);
        }
        else
        {
            LobbyConnection.Send(TransactionPackets.CancelPurchase(product.Id));
        }
    }

    public void ConsumePurchase(string productId)
    {
        if (storeController?.WithId(productId) is not { } product)
        {
            Notice.Show("Purchasing error: failed to consume!");
            Failure("ConsumePurchase " + productId + " err: null product");
            return;
        }

        storeController.ConfirmPendingPurchase(product);
        unconfirmedTransactions.Remove(product.Id);
        LobbyConnection.Send(TransactionPackets.ConsumePurchase(productId));
    }

    public void ProcessUnconfirmedPurchases()
    {
        if (unconfirmedTransactions.Count == 0)
        {
            return;
        }

        var (productId, transaction) = unconfirmedTransactions.First();
        unconfirmedTransactions.Remove(productId);
        LobbyConnection.Send(TransactionPackets.ConfirmPurchase(transaction));
    }

    public string GetPriceString(string productId)
    {
        if (storeController is null)
        {
            Failure("GetPriceString " + productId + " err: _storeController is null");
            return "#ERR1";
        }

        if (storeController.Products is null)
        {
            Failure("GetPriceString " + productId + " err: _storeController.products is null");
            return "#ERR2";
        }

        if (storeController.WithId(productId) is not { } product)
        {
            Failure("GetPriceString " + productId + " err: null product");
            return "#ERR3";
        }

        return $"{product.LocalizedPrice.ToString(CultureInfo.CurrentCulture)} {product.IsoCurrencyCode.ToUpperInvariant()}";
    }

    // The store's troubles go to the log as exceptions, so that they stand out from the game's own errors.
    internal static void Failure(string message) => GameLog.Exception(new InvalidOperationException(message));

    // Nothing will come of the lobby's request, so the reward screen is told to stop waiting for it.
    private static void FailedAtOnce() => GlobalEvents.Fire(EventConstants.Reward.PRESHOW, false);
}
