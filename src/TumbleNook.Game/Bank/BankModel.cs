using TumbleNook.Game.App.Cloud;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Platform.Billing;

namespace TumbleNook.Game.Bank;

/// <summary>The options that the store has confirmed, in the order the bank shows them, and the player's purchases.</summary>
public sealed class BankModel(GameDictionary dictionary, CloudSaveManager cloudSave, IClock clock, ZuvLogger logger) : ISavable
{
    /// <summary>
    /// How many paid transactions are remembered. A store delivers again only what it has not yet been told is paid out, which
    /// it is as soon as the payout is saved, so only the last few could ever return; this many lasts a player for years.
    /// </summary>
    public const int RememberedTransactions = 100;

    private const int MainBonusOptions = 2;
    private const int MainOptions = 5;

    private List<BankOptionData> _allOptions = [];
    private List<BankOptionData> _basicOptions = [];
    private List<BankOptionData> _bonusOptions = [];
    private List<BankOperationData> _operations = [];
    private List<string> _paidTransactions = [];
    private List<UnreportedPurchaseData> _unreportedPurchases = [];

    public event Action? NeedToSaveEvent;

    public bool IsOptionsLoadedAndValid => _allOptions.Count > 0;

    public IReadOnlyList<BankOptionInfo> RawOptionInfos => dictionary.BankDic.GetAllOptionsList();

    /// <summary>Cheapest first until the player has paid, dearest first from then on.</summary>
    public IReadOnlyList<BankOptionData> BasicOptions => _basicOptions;

    /// <inheritdoc cref="BasicOptions"/>
    public IReadOnlyList<BankOptionData> BonusOptions => _bonusOptions;

    public IReadOnlyList<BankOptionData> SpecialOfferOptions => OptionsOf(BankOptionType.SpecialOffer);

    /// <summary>Paid out, and not yet reported as revenue. Oldest first.</summary>
    public IReadOnlyList<UnreportedPurchaseData> UnreportedPurchases => _unreportedPurchases;

    public string? LastPaymentSku => _operations.LastOrDefault()?.Sku;

    public long LastPaymentTs => _operations.LastOrDefault()?.Timestamp ?? 0;

    /// <summary>In micros: 0 for a player who has never paid, and 1 when the price of what they bought is not known.</summary>
    public long LastPaymentPrice =>
        string.IsNullOrEmpty(LastPaymentSku) ? 0 : GetOptionBySku(LastPaymentSku)?.Product.PriceMicros ?? 1;

    public void SetValidOptions(IEnumerable<StoreProduct> products)
    {
        _allOptions = [.. products.Select(CreateOption)];
        _basicOptions = OptionsOf(BankOptionType.Basic);
        _bonusOptions = OptionsOf(BankOptionType.Bonus);
        SortOptions();
    }

    public BankOptionData? GetOptionBySku(string? sku) =>
        string.IsNullOrWhiteSpace(sku) ? null : _allOptions.Find(option => option.Sku == sku);

    /// <summary>The bank's first page. It ends in an empty entry, which stands for the button that shows all options.</summary>
    public List<BankOptionData?> GetMainOptions()
    {
        var lastPrice = LastPaymentPrice;
        var stepUp = _bonusOptions.Where(option => lastPrice > 0 && option.Product.PriceMicros > lastPrice).ToList();
        var bonus = stepUp.Count >= MainBonusOptions ? stepUp.TakeLast(MainBonusOptions) : _bonusOptions.Take(MainBonusOptions);
        return [.. bonus.Concat(_basicOptions).Take(MainOptions), null];
    }

    public List<BankOptionData> GetAllOptions() => [.. _bonusOptions, .. _basicOptions];

    public bool WasBought(string sku) => _operations.Exists(operation => operation.Sku == sku);

    /// <summary>A purchase without a transaction id cannot be told from another, so it never counts as paid.</summary>
    public bool WasPaid(string transactionId) => transactionId != "" && _paidTransactions.Contains(transactionId);

    /// <summary>Records a payout, and keeps the purchase until its revenue is reported.</summary>
    /// <param name="transactionId">The store's id of the purchase; the price is the option's, as the store listed it.</param>
    /// <returns>What the revenue report needs.</returns>
    public UnreportedPurchaseData OnBuyOptionSuccess(BankOptionData option, string transactionId)
    {
        var now = clock.UnixSeconds;
        logger.LogInfo("BankOption with sku {0} bought at {1} save model", option.Sku, now);
        _operations.Add(new BankOperationData { Sku = option.Sku, Timestamp = now });
        if (transactionId != "")
            _paidTransactions.Add(transactionId);
        if (_paidTransactions.Count > RememberedTransactions)
            _paidTransactions.RemoveRange(0, _paidTransactions.Count - RememberedTransactions);
        var purchase = new UnreportedPurchaseData
        {
            TransactionId = transactionId,
            Sku = option.Sku,
            Price = option.Product.Price,
            PriceMicros = option.Product.PriceMicros,
            Currency = option.Product.Currency,
        };
        _unreportedPurchases.Add(purchase);
        SortOptions();
        NeedToSaveEvent?.Invoke();
        cloudSave.Save("billing_operation");
        return purchase;
    }

    public void OnRevenueReported(UnreportedPurchaseData purchase)
    {
        if (_unreportedPurchases.Remove(purchase))
            NeedToSaveEvent?.Invoke();
    }

    /// <summary>The option as it was bought, whether or not the store sells it now; none when no option has that sku.</summary>
    public BankOptionData? OptionOf(UnreportedPurchaseData purchase) =>
        RawOptionInfos.FirstOrDefault(info => info.Sku == purchase.Sku) is { } info
            ? CreateOption(info, new StoreProduct(info.Sku, purchase.Price, purchase.PriceMicros, purchase.Currency, Type: "",
                purchase.TransactionId))
            : null;

    public void Load(SaveModel saveModel)
    {
        var save = saveModel.BankSave;
        (_operations, _paidTransactions, _unreportedPurchases) =
            ([.. save.Operations], [.. save.PaidTransactions], [.. save.UnreportedPurchases]);
    }

    public void Save(SaveModel saveModel)
    {
        var save = saveModel.BankSave;
        (save.Operations, save.PaidTransactions, save.UnreportedPurchases) =
            ([.. _operations], [.. _paidTransactions], [.. _unreportedPurchases]);
    }

    public void InitWithDefaultValues()
    {
        _operations.Clear();
        _paidTransactions.Clear();
        _unreportedPurchases.Clear();
        SortOptions();
    }

    private BankOptionData CreateOption(StoreProduct product) =>
        CreateOption(dictionary.BankDic.GetBankOptionInfo(product.Sku), product);

    private BankOptionData CreateOption(BankOptionInfo info, StoreProduct product) =>
        new(info, product, dictionary.MiscDic.GetMiscRewards(info.RewardId));

    private List<BankOptionData> OptionsOf(BankOptionType type) => _allOptions.FindAll(option => option.Info.Type == type);

    private void SortOptions()
    {
        Comparison<BankOptionData> order =
            LastPaymentPrice > 0 ? BankOptionData.SortByPriceDescendingFunction : BankOptionData.SortByPriceAscendingFunction;
        _basicOptions.Sort(order);
        _bonusOptions.Sort(order);
    }
}
