namespace Tamblor.Client.Shell;

/// <summary>Why a store purchase did not go through.</summary>
public enum PurchaseFailureReason
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}

/// <summary>How a product is owned: used up once granted, kept for good, or renewed until cancelled.</summary>
public enum ProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}

/// <summary>
/// A product as the game describes it to the stores: its own id, how it is owned, and the id that each store named in
/// <paramref name="storeSpecificIds"/> knows it by.
/// </summary>
public sealed record ProductDefinition(string id, ProductType type, IReadOnlyDictionary<string, string>? storeSpecificIds = null)
{
    public const string GooglePlay = "GooglePlay";

    /// <summary>The id that <paramref name="store"/> knows the product by: its own id where that store is given none.</summary>
    public string StoreSpecificId(string store) => storeSpecificIds?.GetValueOrDefault(store) ?? id;
}

/// <summary>What the store says a product costs in the buyer's currency.</summary>
public sealed record ProductMetadata(decimal localizedPrice, string isoCurrencyCode);

/// <summary>A product that the store sells: what it costs in the buyer's currency and, once bought, its receipt.</summary>
public sealed class StoreProduct(ProductDefinition definition)
{
    public StoreProduct(string id)
        : this(new ProductDefinition(id, ProductType.Consumable))
    {
    }

    public ProductDefinition Definition { get; } = definition;

    public string Id => Definition.id;

    public bool AvailableToPurchase { get; set; }

    public decimal LocalizedPrice { get; set; }

    public string IsoCurrencyCode { get; set; } = "";

    public string? Receipt { get; set; }

    public string TransactionId { get; set; } = "";

    public bool HasReceipt => !string.IsNullOrEmpty(Receipt);

    public ProductMetadata Metadata => new(LocalizedPrice, IsoCurrencyCode);
}

/// <summary>How the game answers a purchase that the store reports: done with it, or still to be finished later.</summary>
public enum PurchaseProcessingResult
{
    Complete,
    Pending,
}

/// <summary>What a particular store offers beyond what every store does.</summary>
public interface IExtensionProvider
{
    /// <summary>The store's extension of kind <typeparamref name="T"/>, where the store has one.</summary>
    T? GetExtension<T>() where T : class;
}

/// <summary>What the store tells the game. Every call arrives on the main thread.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller, IExtensionProvider extensions);

    void OnInitializeFailed(PurchaseFailureReason reason, string? message);

    /// <summary>
    /// A purchase that was paid for. Left pending, it is reported again at each start until it is confirmed; a complete one is
    /// finished at once.
    /// </summary>
    PurchaseProcessingResult ProcessPurchase(StoreProduct product);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason);
}

/// <summary>What the game asks of a store that has started.</summary>
public interface IStoreController
{
    IReadOnlyList<StoreProduct>? Products { get; }

    StoreProduct? WithId(string id);

    void InitiatePurchase(string productId);

    /// <summary>Finishes a pending purchase, which the store then forgets.</summary>
    void ConfirmPendingPurchase(StoreProduct product);
}

/// <summary>A store that sells the game's products for money.</summary>
public interface IStoreService
{
    void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products);
}
