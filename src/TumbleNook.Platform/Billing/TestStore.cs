namespace TumbleNook.Platform.Billing;

/// <summary>The stand-in for a store: it asks on a sheet and charges nothing.</summary>
public sealed class TestStore(Stage stage, ISheetPresenter sheets, StoreCatalogue catalogue) : IBillingService
{
    private const string ReceiptsFolder = "test-store";

    // One file to each paid, unconsumed purchase. It is named by the transaction and holds the sku.
    private readonly string _receipts = Path.Combine(stage.Host.DataFolder, ReceiptsFolder);
    private BillingListener? _listener;

    public bool IsAvailable => true;

    /// <summary>The last purchase paid on the sheet in this run.</summary>
    public StoreProduct? LastPaid { get; private set; }

    public void SetListener(BillingListener? listener) => _listener = listener;

    public void LoadProducts(IReadOnlyList<ProductRequest> requests)
    {
        var products = requests
            .DistinctBy(request => request.Sku)
            .Select(request => catalogue.Find(request.Sku, request.Kind))
            .OfType<StoreProduct>()
            .ToList();
        stage.Post(() => _listener?.onBankProductsInfoLoaded(products));
    }

    public void StartPayment(string sku, string type)
    {
        if (catalogue.Find(sku, type) is not { } product)
        {
            Fail(Unlisted(sku), "The store does not sell this product");
            return;
        }

        sheets.Show(new Sheet(SheetKind.Purchase, product.Price), accepted =>
        {
            if (accepted)
                Pay(product);
            else
                Fail(product, "Cancelled by the player");
        });
    }

    public void Consume(string sku, string transactionId)
    {
        if (File.Exists(ReceiptOf(transactionId)))
            File.Delete(ReceiptOf(transactionId));
    }

    public void RestorePurchases()
    {
        if (!Directory.Exists(_receipts))
            return;
        foreach (var receipt in Directory.GetFiles(_receipts).Order(StringComparer.Ordinal))
        {
            var sku = File.ReadAllText(receipt);
            var product = catalogue.Find(sku, ProductRequest.Consumable) ?? Unlisted(sku);
            Deliver(product with { TransactionId = Path.GetFileName(receipt) });
        }
    }

    /// <summary>
    /// Delivers a purchase once more, whether or not it has been consumed, as a real store may after a restart or a lost
    /// consume. The game has to recognise it by its transaction.
    /// </summary>
    public void DeliverAgain(StoreProduct purchase) => stage.Post(() => _listener?.onBankPurchaseSuccess(purchase));

    private static StoreProduct Unlisted(string sku) => new(sku, Price: "", PriceMicros: 0, Currency: "", Type: "");

    private string ReceiptOf(string transactionId) => Path.Combine(_receipts, Path.GetFileName(transactionId));

    private void Pay(StoreProduct product)
    {
        var purchase = product with { TransactionId = Guid.CreateVersion7().ToString("N") };
        try
        {
            Directory.CreateDirectory(_receipts);
            File.WriteAllText(ReceiptOf(purchase.TransactionId), purchase.Sku);
            LastPaid = purchase;
            Deliver(purchase);
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            Fail(product, "The receipt could not be stored");
        }
    }

    private void Deliver(StoreProduct purchase) => stage.Post(() =>
    {
        // Two restores may be on their way with the same purchase.
        if (File.Exists(ReceiptOf(purchase.TransactionId)))
            _listener?.onBankPurchaseSuccess(purchase);
    });

    private void Fail(StoreProduct product, string description) =>
        stage.Post(() => _listener?.onBankPurchaseFailed(product, description));
}
