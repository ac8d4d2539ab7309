/*
 * Runs the purchase flow between a store, the StoreListener and the lobby, with a fake store in
 * place of the platform's. The fake reports purchases to the listener, which keeps a record, sends
 * the receipt to the lobby and finishes the purchase once it is consumed. The tests read the
 * outcome from the messages in Sent, the notices, the kept records and the products that the fake
 * was told to finish. The last test drives the same flow through TransactionModule and incoming
 * lobby messages.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Shell;
using Tamblor.Client.Shop;
using Tamblor.Client.Tests.Lobby;
using Tamblor.Common.Network;

namespace Tamblor.Client.Tests.Shop;

public sealed class StoreListenerTests : LobbyTest
{
    private const string Pouch = "com.quillory.tamblor.varnel.gems199";

    private readonly FakeStore store = new();
    private readonly StoreListener listener;

    public StoreListenerTests()
    {
        // The fake must be in place before Init, which hooks the listener to the current store. It
        // answers OnInitialized from within Initialize, so reading Result has no real store to
        // wait for.
        PlatformServices.Current.Store = store;
        listener = StoreListener.Init().Result;
    }

    [Fact]
    public void The_store_is_asked_for_every_product_as_a_consumable_with_its_lower_case_id_for_the_play_store()
    {
        Assert.Equal(
            ProductData.all.Select(product => (product.id, ProductType.Consumable, product.id.ToLowerInvariant())),
            store.Asked.Select(definition => (definition.id, definition.type, definition.StoreSpecificId(ProductDefinition.GooglePlay))));

        // The lobby is handed the product's own id, not the one that a store knows it by.
        store.Report(Pouch, "receipt");
        // The first byte of a message is its protocol code, so the reader starts after it.
        var confirm = new NetworkDataReader(Assert.Single(Sent)[1..]);
        Assert.Equal(ProductData.all[0].id, confirm.GetString());
    }

    [Fact]
    public void A_second_purchase_of_a_product_replaces_the_first_record_and_both_are_confirmed()
    {
        store.Report(Pouch, "first");
        store.Report(Pouch, "second");

        // Both receipts go to the lobby although the record, kept per product, holds only the
        // newer one.
        Assert.Equal(["first", "second"], Confirmed());
        Assert.Equal("second", Assert.Single(listener.UnconfirmedTransactions).Value.receipt);
    }

    [Fact]
    public void Each_resend_hands_in_one_kept_receipt_and_a_consumed_one_is_forgotten()
    {
        store.Report(Pouch, "pouch");
        store.Report("com.quillory.tamblor.varnel.gems499", "sack");
        // Drops the confirmations sent by the reports themselves, so that what follows counts
        // resends only.
        Sent.Clear();

        listener.ProcessUnconfirmedPurchases();
        // Two records are kept but one call sends only the first. That record leaves the list as
        // it is handed in, which is why consuming the other product empties it.
        Assert.Equal(["pouch"], Confirmed());
        listener.ConsumePurchase("com.quillory.tamblor.varnel.gems499");
        Assert.Empty(listener.UnconfirmedTransactions);
        // The pouch was handed in again but not consumed, so the store must not be told to finish
        // it.
        Assert.Equal([ProductData.all[1].id], store.Finished.Select(product => product.Id));
        Assert.Equal((byte)LobbyProtocol.MtxConsume, Sent[^1][0]);
    }

    /// <summary>
    /// A duplicate transaction is answered with a confirm instead of a cancel, since its receipt
    /// can still be handed in. The player sees a notice in each case.
    /// </summary>
    [Theory]
    [InlineData(PurchaseFailureReason.UserCancelled, "Purchase failed: UserCancelled", LobbyProtocol.MtxCancel)]
    [InlineData(PurchaseFailureReason.PaymentDeclined, "Purchase failed: PaymentDeclined", LobbyProtocol.MtxCancel)]
    [InlineData(PurchaseFailureReason.DuplicateTransaction, "Purchase failed: DuplicateTransaction", LobbyProtocol.MtxConfirm)]
    public void A_failed_purchase_without_a_record_says_so_and_tells_the_lobby(
        PurchaseFailureReason reason, string notice, LobbyProtocol answer)
    {
        listener.OnPurchaseFailed(new StoreProduct(store.WithId(Pouch)!.Definition) { Receipt = "r" }, reason);

        Assert.Equal([notice], Notices);
        Assert.Equal((byte)answer, Assert.Single(Sent)[0]);
    }

    [Fact]
    public void A_failure_of_a_kept_purchase_only_hands_its_receipt_in_again_and_a_pending_one_does_nothing()
    {
        store.Report(Pouch, "kept");
        Sent.Clear();
        // This product carries no receipt of its own, so the "kept" sent below has to come from
        // the record.
        listener.OnPurchaseFailed(store.WithId(Pouch)!, PurchaseFailureReason.UserCancelled);
        listener.OnPurchaseFailed(store.WithId(Pouch)!, PurchaseFailureReason.ExistingPurchasePending);

        Assert.Empty(Notices);
        // Two failures lead to one confirmation: the pending one adds nothing.
        Assert.Equal(["kept"], Confirmed());
    }

    [Fact]
    public void A_purchase_without_a_receipt_is_neither_kept_nor_confirmed_and_an_unknown_consume_keeps_the_record()
    {
        listener.OnNewPurchase(new StoreProduct(Pouch));
        Assert.Empty(listener.UnconfirmedTransactions);

        store.Report(Pouch, "kept");
        Sent.Clear();
        listener.ConsumePurchase("com.quillory.tamblor.varnel.nothing");
        // The player is told, but the lobby hears nothing and the kept purchase is untouched, so
        // it can still be consumed later.
        Assert.Equal(["Purchasing error: failed to consume!"], Notices);
        Assert.Empty(Sent);
        Assert.Single(listener.UnconfirmedTransactions);
    }

    [Fact]
    public void An_order_that_the_store_cannot_take_ends_the_wait_for_its_rewards()
    {
        var waits = new List<bool>();
        // A false on this event is what ends the wait; without it the wait would outlast a
        // purchase that never began.
        GlobalEvents.Sub<bool>(EventConstants.Reward.PRESHOW, waits.Add);
        listener.InitiatePurchase("com.quillory.tamblor.varnel.unknown");

        Assert.Equal(["Product not found!"], Notices);
        Assert.Equal([false], waits);
        Assert.Empty(Sent);
    }

    [Fact]
    public void Prices_are_the_stores_and_an_unknown_product_has_an_error_token()
    {
        // The fake gives the currency as "eur", so the upper case in the expected text is the
        // listener's doing.
        Assert.Equal("1.99 EUR", listener.GetPriceString(Pouch));
        List<LogEntry> logged = [];
        // A named function, so that the very same handler can be removed again. The finally
        // matters because the log event is static and would otherwise carry the handler into later
        // tests.
        void Keep(LogEntry entry) => logged.Add(entry);
        GameLog.Written += Keep;
        try
        {
            Assert.Equal("#ERR3", listener.GetPriceString("com.quillory.tamblor.varnel.unknown"));
        }
        finally
        {
            GameLog.Written -= Keep;
        }

        // The store's troubles are logged as exceptions, not as plain errors.
        var entry = Assert.Single(logged);
        Assert.Equal(LogSeverity.Exception, entry.Severity);
        Assert.Equal("GetPriceString com.quillory.tamblor.varnel.unknown err: null product", entry.Exception!.Message);
    }

    [Fact]
    public void The_module_answers_the_lobbys_store_messages_and_quotes_prices()
    {
        // The constructor's listener already belongs to the first fake. A second one ensures that
        // the reports and finished products seen here passed through the module.
        var fresh = new FakeStore();
        PlatformServices.Current.Store = fresh;
        var module = new TransactionModule();
        Assert.True(module.Load().IsCompletedSuccessfully);
        fresh.Report(Pouch, "kept");
        // Removes the confirmation sent by the report, so the one found below was triggered by the
        // lobby's messages.
        Sent.Clear();

        Assert.Equal("1.99 EUR", GlobalEvents.QueryValueWithParameter<string, string>(PriceExtensions.StorePriceQuery, ProductData.all[0].id));
        Receive(LobbyProtocol.MtxInit, "com.quillory.tamblor.varnel.unknown");
        Receive(LobbyProtocol.MtxError, ProductData.all[0].id, "The store's receipt is not valid.");
        Assert.Equal(["Product not found!", "Purchasing Error: The store's receipt is not valid."], Notices);
        Assert.Equal(["kept"], Confirmed());

        Receive(LobbyProtocol.MtxConsume, ProductData.all[0].id);
        Assert.Equal([ProductData.all[0].id], fresh.Finished.Select(product => product.Id));
        Assert.Equal((byte)LobbyProtocol.MtxConsume, Sent[^1][0]);
    }

    /// <summary>
    /// Picks the confirm messages and returns their receipts in sending order. A confirm holds the
    /// protocol byte, the product id and the receipt, so the first GetString is called just to step
    /// over the id.
    /// </summary>
    private List<string> Confirmed() =>
    [
        .. Sent.Where(bytes => bytes[0] == (byte)LobbyProtocol.MtxConfirm).Select(bytes =>
        {
            var reader = new NetworkDataReader(bytes[1..]);
            reader.GetString();
            return reader.GetString();
        }),
    ];

    /// <summary>
    /// Plays the store service, its controller and the extension provider at once, so it can pass
    /// itself for both arguments of OnInitialized. It settles nothing by itself: purchases arrive
    /// only when a test calls Report.
    /// </summary>
    private sealed class FakeStore : IStoreService, IStoreController, IExtensionProvider
    {
        private readonly List<StoreProduct> products = [];
        private IStoreListener? listener;

        public List<StoreProduct> Finished { get; } = [];

        public List<ProductDefinition> Asked { get; } = [];

        public IReadOnlyList<StoreProduct>? Products => products;

        public void Initialize(IStoreListener storeListener, IReadOnlyList<ProductDefinition> definitions)
        {
            listener = storeListener;
            Asked.AddRange(definitions);
            products.AddRange(definitions.Select(definition => new StoreProduct(definition)
            {
                AvailableToPurchase = true,
                LocalizedPrice = 1.99m,
                IsoCurrencyCode = "eur",
            }));
            // Called last, because the listener may look up products as soon as it is told that
            // the store is ready.
            listener.OnInitialized(this, this);
        }

        /// <summary>
        /// Ignores case, so the lower-case ids used by the tests find their product however its
        /// definition spells the id.
        /// </summary>
        public StoreProduct? WithId(string id) => products.Find(product => string.Equals(product.Id, id, StringComparison.OrdinalIgnoreCase));

        public void InitiatePurchase(string productId)
        {
        }

        public void ConfirmPendingPurchase(StoreProduct product) => Finished.Add(product);

        public T? GetExtension<T>() where T : class => null;

        /// <summary>
        /// Needs Initialize to have run, as it sets the listener. A new product is built for each
        /// report, so the receipt does not stick to the one in the catalogue, and an id without a
        /// match gets a consumable definition of its own.
        /// </summary>
        public void Report(string id, string receipt) =>
            listener!.ProcessPurchase(new StoreProduct(WithId(id)?.Definition ?? new(id, ProductType.Consumable)) { Receipt = receipt, LocalizedPrice = 1.99m, IsoCurrencyCode = "EUR" });
    }
}
