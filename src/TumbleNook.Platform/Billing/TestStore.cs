using System.Text;

namespace TumbleNook.Platform.Billing;

/// <summary>The stand-in for a store: it asks on a sheet and charges nothing.</summary>
public sealed class TestStore(Stage stage, ISheetPresenter sheets, StoreCatalogue catalogue, Disk? disk = null) : IBillingService
{
    private const string ReceiptsFolder = "test-store";
    private const string TransactionFormat = "N";

    private static readonly UTF8Encoding ReceiptText = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // One file to each paid, unconsumed purchase. It is named by the transaction and holds the sku.
    private readonly string _receipts = Path.Combine(stage.Host.DataFolder, ReceiptsFolder);
    private readonly Disk _disk = disk ?? Disk.Local;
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
            Refuse(Unlisted(sku), new Sheet(SheetKind.PurchaseFailed), "The store does not sell this product");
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

    /// <summary>A receipt that cannot be removed now is delivered again, and consumed again, later.</summary>
    public void Consume(string sku, string transactionId) => Remove(ReceiptOf(transactionId));

    /// <summary>Delivers every receipt on disk; one that cannot be read, without a sku, for the game to drop.</summary>
    public void RestorePurchases()
    {
        RemoveUnfinished();
        foreach (var receipt in FilesInFolder().Where(IsReceipt).Order(StringComparer.Ordinal))
        {
            if (SkuIn(receipt) is { } sku)
            {
                var product = catalogue.Find(sku, ProductRequest.Consumable) ?? Unlisted(sku);
                Deliver(product with { TransactionId = Path.GetFileName(receipt) });
            }
        }
    }

    /// <summary>
    /// Delivers a purchase once more, whether or not it has been consumed, as a real store may after a restart or a lost
    /// consume. The game has to recognise it by its transaction.
    /// </summary>
    public void DeliverAgain(StoreProduct purchase) => stage.Post(() => _listener?.onBankPurchaseSuccess(purchase));

    private static StoreProduct Unlisted(string sku) => new(sku, Price: "", PriceMicros: 0, Currency: "", Type: "");

    /// <returns>Blank for a receipt that holds no sku; none for one that cannot be read now, and may be later.</returns>
    private static string? SkuIn(string receipt)
    {
        try
        {
            var sku = ReceiptText.GetString(BoundedFile.ReadAll(receipt, BoundedFile.SmallRecordBytes)).Trim();
            return sku.Any(char.IsControl) ? "" : sku;
        }
        catch (DecoderFallbackException)
        {
            return "";
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            return null;
        }
    }

    private static bool IsReceipt(string file) => Guid.TryParseExact(Path.GetFileName(file), TransactionFormat, out _);

    private static void Remove(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception error) when (error.IsFileFailure())
        {
        }
    }

    private string ReceiptOf(string transactionId) => Path.Combine(_receipts, Path.GetFileName(transactionId));

    private string[] FilesInFolder()
    {
        try
        {
            return Directory.Exists(_receipts) ? Directory.GetFiles(_receipts) : [];
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            return [];
        }
    }

    /// <summary>
    /// Removes what is left of receipts whose writing never ended, such as a full disk leaves, which would only take the room
    /// that the next one needs. Their purchases were never delivered, so never paid.
    /// </summary>
    private void RemoveUnfinished()
    {
        foreach (var file in FilesInFolder())
        {
            if (!IsReceipt(file))
                Remove(file);
        }
    }

    private void Pay(StoreProduct product)
    {
        var purchase = product with { TransactionId = Guid.CreateVersion7().ToString(TransactionFormat) };
        try
        {
            // Whole or not at all: a receipt cut short by a full disk would come back at every start, naming nothing.
            Directory.CreateDirectory(_receipts);
            Files.WriteAtomically(ReceiptOf(purchase.TransactionId), ReceiptText.GetBytes(purchase.Sku), _disk);
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            RemoveUnfinished();
            var why = new Sheet(SheetKind.ReceiptNotKept, Failure: error.KindOf());
            Refuse(product, why, $"The receipt could not be stored: {error.Message}");
            return;
        }

        LastPaid = purchase;
        Deliver(purchase);
    }

    private void Deliver(StoreProduct purchase) => stage.Post(() =>
    {
        // Two restores may be on their way with the same purchase.
        if (File.Exists(ReceiptOf(purchase.TransactionId)))
            _listener?.onBankPurchaseSuccess(purchase);
    });

    /// <summary>Says why nothing was bought on a sheet of its own, as stores do; the failure follows once it is closed.</summary>
    private void Refuse(StoreProduct product, Sheet why, string description) =>
        sheets.Show(why, _ => Fail(product, description));

    private void Fail(StoreProduct product, string description) =>
        stage.Post(() => _listener?.onBankPurchaseFailed(product, description));
}
