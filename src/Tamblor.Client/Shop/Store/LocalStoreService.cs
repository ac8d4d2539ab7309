/*
 * Runs purchases against a web store and keeps unconfirmed ones in a JSON file. Start fetches the
 * quotes, pairs them with the product definitions and gives the listener a Controller, or reports
 * that initialization failed. From there a purchase goes from InitiatePurchase through the sheet
 * to Decide, which fetches a receipt, writes it to the file and passes it to the listener through
 * Process. The entry stays in the file until ConfirmPendingPurchase removes it, and ReportPending
 * replays what is left when the next run starts.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Tamblor.Client.Shell;

/// <summary>
/// The store of this build: the stand-in's, reached over the web. Its sheet shows the product and its price in the player's
/// currency, and a purchase is a receipt that the store signs. Purchases that the game has not confirmed yet are kept on disk,
/// and reported again at the next start, as a phone's store does.
/// </summary>
internal sealed class LocalStoreService : IStoreService
{
    private const string ProductsRoute = "/tamblor/store/v1/products?currency=";
    private const string PurchaseRoute = "/tamblor/store/v1/purchases?product=";
    private const string PendingFile = "store-pending.json";
    private const string Dollars = "USD";

    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);

    public void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products) => Start(listener, products).Forget();

    private static string BuyerCurrency()
    {
        try
        {
            // RegionInfo throws ArgumentException for a culture name that it cannot tie to a
            // region; the quotes are then asked for in dollars.
            return new RegionInfo(CultureInfo.CurrentCulture.Name).ISOCurrencySymbol;
        }
        catch (ArgumentException)
        {
            return Dollars;
        }
    }

    private static async Task Start(IStoreListener listener, IReadOnlyList<ProductDefinition> definitions)
    {
        List<Quote>? quotes = null;
        try
        {
            var answer = await Http.Get(ClientSettings.Current.Api + ProductsRoute + BuyerCurrency(), RequestTimeout);
            quotes = answer.IsSuccess ? JsonConvert.DeserializeObject<List<Quote>>(answer.Body) : null;
        }
        catch (Exception error) when (error is HttpRequestException or TimeoutException or JsonException or InvalidOperationException)
        {
            GameLog.Warning($"The store cannot be reached: {error.Message}");
        }

        // A caught exception, an unsuccessful answer and a body of JSON null all arrive here as
        // null, so the listener hears of one kind of failure.
        if (quotes is null)
        {
            listener.OnInitializeFailed(PurchaseFailureReason.PurchasingUnavailable, "The store cannot be reached.");
            return;
        }

        var products = definitions.Select(definition =>
        {
            // The play store id is in lower case, so an entry ending in Gems499 or gems499 matches
            // alike. A product without a quote stays in the list, priced 0 and unavailable, and
            // StoreListener turns down its purchase with a notice.
            var quote = quotes.Find(entry => string.Equals(entry.id, OurId(definition), StringComparison.OrdinalIgnoreCase));
            return new StoreProduct(definition)
            {
                AvailableToPurchase = quote is not null,
                LocalizedPrice = quote?.price ?? 0,
                IsoCurrencyCode = quote?.currency ?? "",
            };
        }).ToList();
        var controller = new Controller(listener, products);
        // The listener must hold the controller before ReportPending hands it old purchases,
        // because it confirms them through that controller.
        listener.OnInitialized(controller, controller);
        controller.ReportPending();
    }

    // This store is the play store's stand-in, and knows the products by the ids that that store is given.
    private static string OurId(ProductDefinition definition) => definition.StoreSpecificId(ProductDefinition.GooglePlay);

    // Pending purchases were once written under the store's own ids, which differ from the products' ids in case alone.
    private static bool IsOf(Pending entry, StoreProduct product) => string.Equals(entry.product, product.Id, StringComparison.OrdinalIgnoreCase);

    private sealed record Quote(string id, decimal price, string currency);

    private sealed record Pending(string product, string transaction, string receipt);

    private sealed record Receipt(string transaction, string receipt);

    private sealed class Controller(IStoreListener listener, List<StoreProduct> products) : IStoreController, IExtensionProvider
    {
        private static string PendingPath => Path.Combine(DataFolder.Root, PendingFile);

        public IReadOnlyList<StoreProduct>? Products => products;

        public StoreProduct? WithId(string id) => products.Find(product => string.Equals(product.Id, id, StringComparison.OrdinalIgnoreCase));

        /// <summary>
        /// An id that matches no product ends here without any call to the listener, so a caller
        /// that needs an answer must check WithId first, as StoreListener does.
        /// </summary>
        public void InitiatePurchase(string productId)
        {
            if (WithId(productId) is not { } product)
            {
                return;
            }

            // One unconfirmed purchase is allowed per product, because ConfirmPendingPurchase
            // removes entries by product and not by transaction: a second one would be erased
            // together with the first.
            if (ReadPending().Any(entry => IsOf(entry, product)))
            {
                listener.OnPurchaseFailed(product, PurchaseFailureReason.ExistingPurchasePending);
                return;
            }

            var sheet = AssetDB.Instantiate<StoreSheetView>(StoreSheetView.TemplateKey);
            sheet.Show(product, bought => Decide(sheet, product, bought).Forget());
        }

        /// <summary>
        /// Rewrites the file without this product's entries and keeps the others. StoreListener
        /// calls it from ConsumePurchase, when the lobby has the purchase consumed.
        /// </summary>
        public void ConfirmPendingPurchase(StoreProduct product) =>
            WritePending([.. ReadPending().Where(entry => !IsOf(entry, product))]);

        // This store has nothing beyond what every store does.
        public T? GetExtension<T>() where T : class => null;

        public void ReportPending()
        {
            // ReadPending returns a list of its own, so Process may rewrite the file during the
            // loop. An entry whose product is not in the list is passed over and stays on disk.
            foreach (var entry in ReadPending())
            {
                if (WithId(entry.product) is { } product)
                {
                    (product.Receipt, product.TransactionId) = (entry.receipt, entry.transaction);
                    Process(product);
                }
            }
        }

        private static List<Pending> ReadPending()
        {
            try
            {
                // A missing file and a body of JSON null both give an empty list, so callers can
                // add to or filter the result without a null check.
                return File.Exists(PendingPath) ? JsonConvert.DeserializeObject<List<Pending>>(File.ReadAllText(PendingPath)) ?? [] : [];
            }
            catch (JsonException error)
            {
                GameLog.Warning($"The store's pending purchases cannot be read: {error.Message}");
                return [];
            }
        }

        // Written whole and then moved over the old, so that a killed game leaves one or the other; a receipt is its owner's alone.
        private static void WritePending(List<Pending> pending) =>
            DataFolder.WriteAtomically(PendingPath, System.Text.Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(pending)));

        private async Task Decide(StoreSheetView sheet, StoreProduct product, bool bought)
        {
            if (!bought)
            {
                sheet.SceneObject.Destroy();
                listener.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled);
                return;
            }

            Receipt? receipt = null;
            try
            {
                var answer = await Http.Post(ClientSettings.Current.Api + PurchaseRoute + Uri.EscapeDataString(OurId(product.Definition)), RequestTimeout);
                receipt = answer.IsSuccess ? JsonConvert.DeserializeObject<Receipt>(answer.Body) : null;
            }
            catch (Exception error) when (error is HttpRequestException or TimeoutException or JsonException)
            {
                GameLog.Warning($"The store did not answer: {error.Message}");
            }

            // The sheet stays up, showing that it is waiting, while the request runs, and goes
            // before the listener learns of either outcome.
            sheet.SceneObject.Destroy();
            if (receipt is null)
            {
                listener.OnPurchaseFailed(product, PurchaseFailureReason.PurchasingUnavailable);
                return;
            }

            // The entry is saved before the listener sees the receipt. If the game ends in
            // between, ReportPending still finds it; in the opposite order, a listener answering
            // Complete would remove nothing and the entry would be written afterwards.
            WritePending([.. ReadPending(), new Pending(product.Id, receipt.transaction, receipt.receipt)]);
            (product.Receipt, product.TransactionId) = (receipt.receipt, receipt.transaction);
            Process(product);
        }

        /// <summary>
        /// Complete drops the saved entry at once; any other result leaves it for a later
        /// ConfirmPendingPurchase. StoreListener answers Pending.
        /// </summary>
        private void Process(StoreProduct product)
        {
            if (listener.ProcessPurchase(product) == PurchaseProcessingResult.Complete)
            {
                ConfirmPendingPurchase(product);
            }
        }
    }
}
