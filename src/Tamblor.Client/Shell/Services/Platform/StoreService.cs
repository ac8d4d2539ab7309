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

/// <summary>A product as the game describes it to the store: its id there and how it is owned.</summary>
public sealed record ProductDefinition(string id, ProductType type);

/// <summary>What the store says a product costs in the buyer's currency.</summary>
public sealed record ProductMetadata(decimal localizedPrice, string isoCurrencyCode);

/// <summary>A product that the store sells: what it costs in the buyer's currency and, once bought, its receipt.</summary>
public sealed class StoreProduct(string id)
{
    public string Id { get; } = id;

    public bool AvailableToPurchase { get; set; }

    public decimal LocalizedPrice { get; set; }

    public string IsoCurrencyCode { get; set; } = "";

    public string? Receipt { get; set; }

    public string TransactionId { get; set; } = "";

    public bool HasReceipt => !string.IsNullOrEmpty(Receipt);

    public ProductDefinition Definition => new(Id, Type);

    public ProductType Type { get; init; }

    public ProductMetadata Metadata => new(LocalizedPrice, IsoCurrencyCode);
}

/// <summary>What the store tells the game. Every call arrives on the main thread.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller);

    void OnInitializeFailed(PurchaseFailureReason reason, string? message);

    /// <summary>A purchase that was paid for. It stays pending, and is reported again at each start, until it is confirmed.</summary>
    void ProcessPurchase(StoreProduct product);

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
