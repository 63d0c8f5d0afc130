namespace TumbleNook.Platform.Billing;

/// <summary>A store that takes real money. Every answer reaches the listener on the game's thread, on a later frame.</summary>
public interface IBillingService
{
    bool IsAvailable { get; }

    void SetListener(BillingListener? listener);

    void LoadProducts(IReadOnlyList<ProductRequest> requests);

    void StartPayment(string sku, string type);

    /// <summary>Says that a purchase has been paid out. Until then every restore delivers it again.</summary>
    void Consume(string sku, string transactionId);

    void RestorePurchases();
}

public interface BillingListener
{
    /// <summary>No list means that the store could not be reached.</summary>
    void onBankProductsInfoLoaded(IReadOnlyList<StoreProduct>? products);

    void onBankPurchaseSuccess(StoreProduct product);

    void onBankPurchasePending(StoreProduct product);

    void onBankPurchaseFailed(StoreProduct product, string description);
}

public sealed record ProductRequest(string Sku, string Kind)
{
    public const string Consumable = "cons";
    public const string NonConsumable = "noncons";
}

/// <param name="Price">As the store writes it, with its currency sign.</param>
/// <param name="PriceMicros">In millionths of the currency's unit.</param>
/// <param name="TransactionId">Set on a purchase only.</param>
public sealed record StoreProduct(
    string Sku, string Price, long PriceMicros, string Currency, string Type, string TransactionId = "")
{
    public const int MicrosPerUnit = 1_000_000;
}
