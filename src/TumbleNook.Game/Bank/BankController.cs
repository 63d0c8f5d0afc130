using System.Globalization;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Bank.Currency;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Game.Ui.Arrival;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Saving;
using TumbleNook.Platform.Billing;

namespace TumbleNook.Game.Bank;

/// <summary>The game's side of the store: asks for prices, starts payments and pays purchases out.</summary>
public sealed class BankController : BillingListener
{
    private readonly IBillingService _billing;
    private readonly BankModel _model;
    private readonly UserManager _userManager;
    private readonly CurrencyUtils _currencyUtils;
    private readonly Lazy<SaveManager> _saveManager;
    private readonly PopupController _popups;
    private readonly Localizer _localizer;
    private readonly ZuvLogger _logger;

    private readonly SaveFile _saveFile;
    private readonly SaveTroubleTold _troubleTold;
    private readonly ArrivalGate _arrival;

    // Purchases whose price is being converted, so that none is reported twice.
    private readonly HashSet<UnreportedPurchaseData> _converting = [];

    public BankController(
        IBillingService billing,
        BankModel model,
        UserManager userManager,
        CurrencyUtils currencyUtils,
        Lazy<SaveManager> saveManager,
        SaveFile saveFile,
        SaveTroubleTold troubleTold,
        ArrivalGate arrival,
        PopupController popups,
        Localizer localizer,
        ZuvLogger logger)
    {
        (_billing, _model, _userManager) = (billing, model, userManager);
        (_currencyUtils, _saveManager, _saveFile, _logger) = (currencyUtils, saveManager, saveFile, logger);
        (_troubleTold, _arrival) = (troubleTold, arrival);
        (_popups, _localizer) = (popups, localizer);
        billing.SetListener(this);
    }

    /// <param name="usdPrice">0 when the currency has no rate: there is then no revenue to report.</param>
    public delegate void PurchaseInfoDelegate(
        BankOptionData bankOptionData, double usdPrice, long currenciesInfoTimestamp, string currenciesInfoDate);

    /// <param name="bankOptionData">None when the sku is not among the loaded options.</param>
    public delegate void BuyOptionFailedDelegate(BankOptionData? bankOptionData, string sku, string description);

    /// <summary>Also raised for an empty answer, so check <see cref="BankModel.IsOptionsLoadedAndValid"/>.</summary>
    public event Action? OptionsRequestSuccessEvent;

    public event Action? OptionsRequestFailedEvent;

    public event Action<string>? OnBankProductsInfoLoadedDebugEvent;

    public event Action<BankOptionData>? BuyOptionClickedEvent;

    /// <summary>
    /// The purchase has been paid out, and the save holds it. Once to a purchase: one that is paid out again, because the run
    /// that paid it ended before a save landed, was never told.
    /// </summary>
    public event Action<BankOptionData>? BuyOptionSuccessEvent;

    /// <summary>Follows a success once it is saved and its price is known in US dollars.</summary>
    public event PurchaseInfoDelegate? PurchaseInfoEvent;

    public event BuyOptionFailedDelegate? BuyOptionFailedEvent;

    public event Action? OnBankOpenedEvent;

    public event Action? RestorePurchasesRequestedEvent;

    /// <summary>A summary of the last product answer; none before the first.</summary>
    public string? BankDebugInfo { get; private set; }

    /// <summary>With the options already loaded, the success is raised inside the call.</summary>
    public void GetOptions()
    {
        if (_model.IsOptionsLoadedAndValid)
        {
            _logger.LogInfo("BankController: @GetOptions - options are loaded and initialized - return");
            OptionsRequestSuccessEvent?.Invoke();
            return;
        }

        _logger.LogInfo("BankController: @GetOptions - options are not loaded try load");
        if (!_billing.IsAvailable)
            _logger.LogInfo("BankController Bank is not available, but still try request options");
        var requests = _model.RawOptionInfos
            .Select(info => new ProductRequest(
                info.Sku, info.IsConsumable ? ProductRequest.Consumable : ProductRequest.NonConsumable))
            .ToList();
        _logger.LogInfo("BankController StartLoadInfoAboutProducts {0}", requests.Count);
        _billing.LoadProducts(requests);
    }

    public void BuyOption(BankOptionData option)
    {
        BuyOptionClickedEvent?.Invoke(option);
        _billing.StartPayment(option.Product.Sku, option.Product.Type);
    }

    public void OnBankWindowOpened() => OnBankOpenedEvent?.Invoke();

    public void RestorePurchases()
    {
        _logger.LogInfo("BankController: RestorePurchases called");
        _billing.RestorePurchases();
        RestorePurchasesRequestedEvent?.Invoke();
    }

    public void onBankProductsInfoLoaded(IReadOnlyList<StoreProduct>? products)
    {
        if (products == null)
        {
            _logger.LogInfo("BankController: On bank products info loaded: NULL!!! bank not available");
            ReportDebugInfo("Error, products list is null!");
            OptionsRequestFailedEvent?.Invoke();
            return;
        }

        _logger.LogInfo("BankController: On bank products info loaded: {0}", products.Count);
        _model.SetValidOptions(products);
        var sample =
            products is [var first, ..] ? $" sample: sku: {first.Sku} price {first.Price} currency: {first.Currency}" : "";
        ReportDebugInfo($"Products list length: {products.Count}{sample}");
        OptionsRequestSuccessEvent?.Invoke();

        _saveManager.Value.WhenSaved(ReportUnreportedPurchases);

        // Last, because a purchase that comes back needs its option to be paid out, and its offer running to be counted.
        _billing.RestorePurchases();
    }

    public void onBankPurchaseSuccess(StoreProduct product)
    {
        if (string.IsNullOrWhiteSpace(product.Sku))
        {
            // No build could pay it out, so keeping it would only bring it back at every start.
            _logger.LogWarning("BankController @onBankPurchaseSuccess: transaction {0} names no product, dropped",
                product.TransactionId);
            Consume(product);
            return;
        }

        _logger.LogInfo("BankController: on bank purchase success {0}", product.Sku);
        if (_model.WasPaid(product.TransactionId))
        {
            // Delivered again: after a restart, a restore, or by a store that did not hear the first consume.
            _logger.LogInfo("BankController: transaction {0} was paid out before", product.TransactionId);
            _saveManager.Value.WhenSaved(() => Consume(product));
            return;
        }

        if (_model.GetOptionBySku(product.Sku) is not { } option)
        {
            // Left unconsumed, so that a build that knows the sku can still pay it out.
            _logger.LogError("BankController: Critical error, option with sku {0} not found in model...", product.Sku);
            return;
        }

        // One write holds the rewards and the transaction's id, and the store keeps the purchase until then: quitting during a
        // quest rolls the rewards back, and so does a run that ends while the disk takes no saves. Either way the store delivers
        // it again, so the purchase is told only once it is on disk, or it would be told twice. The revenue waits too.
        UnreportedPurchaseData? purchase = null;
        var isSaved = false;
        _saveFile.Gather(() =>
        {
            _userManager.GiveRewards(option.Rewards ?? []);
            purchase = _model.OnBuyOptionSuccess(option, product.TransactionId);
            _saveManager.Value.WhenSaved(() =>
            {
                isSaved = true;
                Consume(product);
                BuyOptionSuccessEvent?.Invoke(option);
            });
        });
        if (!isSaved && _saveManager.Value.SaveEnabled)
            TellNotSaved(product, () => isSaved);
        _saveManager.Value.WhenSaved(() => ReportRevenue(purchase!));
    }

    /// <summary>The store reports it again once it is settled.</summary>
    public void onBankPurchasePending(StoreProduct product)
    {
    }

    public void onBankPurchaseFailed(StoreProduct product, string description)
    {
        _logger.LogInfo("BankController: on bank purchase failed {0} desc---: {1}", product, description);
        BuyOptionFailedEvent?.Invoke(_model.GetOptionBySku(product.Sku), product.Sku, description);
    }

    private void ReportDebugInfo(string text)
    {
        BankDebugInfo = text;
        OnBankProductsInfoLoadedDebugEvent?.Invoke(text);
    }

    private void Consume(StoreProduct purchase) => _billing.Consume(purchase.Sku, purchase.TransactionId);

    /// <summary>
    /// The save was tried and failed; a quest that holds saves back is no failure. A purchase that the store delivers again as
    /// the game starts is told after what became of the save, and not at all if a save has landed by then.
    /// </summary>
    private void TellNotSaved(StoreProduct purchase, Func<bool> isSaved)
    {
        _logger.LogWarning(
            "BankController @TellNotSaved: {0} is paid out but could not be saved; the store keeps it until a save lands",
            purchase.TransactionId);
        _troubleTold.ToldInOwnWords();
        _arrival.Open(_popups, () =>
        {
            if (!isSaved())
            {
                _popups.ShowPopup<ErrorWindowPopup, ErrorWindowPopupOptions>(
                    new(_localizer.Get(Terms.Bank.NotSaved.Title), _localizer.Get(Terms.Bank.NotSaved.Desc)));
            }
        });
    }

    /// <summary>
    /// Left over from an earlier run, which ended before the rates came, or waiting for them now. Each is on disk by then.
    /// </summary>
    private void ReportUnreportedPurchases()
    {
        foreach (var purchase in _model.UnreportedPurchases.ToList())
            ReportRevenue(purchase);
    }

    private void ReportRevenue(UnreportedPurchaseData purchase)
    {
        if (!_converting.Add(purchase))
            return;
        if (_model.OptionOf(purchase) is not { } option)
        {
            _logger.LogWarning("BankController: the revenue of {0} goes unreported: no option has that sku", purchase.Sku);
            _model.OnRevenueReported(purchase);
            return;
        }

        var price = (float)purchase.PriceMicros / StoreProduct.MicrosPerUnit;
        _currencyUtils.Convert(purchase.Currency, price, usdPrice =>
        {
            _logger.LogInfo("BankController: Price in USD is {0}", usdPrice);
            var rates = _currencyUtils.Converter.CurrentCurrenciesInfo!;

            // By way of the shortest text, or 5.9 would be reported as 5.900000095.
            var dollars = double.Parse(usdPrice.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

            // Told once the file no longer holds the purchase: a quest that is quit would bring it back, to be told again.
            _model.OnRevenueReported(purchase);
            _saveManager.Value.WhenSaved(() => PurchaseInfoEvent?.Invoke(option, dollars, rates.Timestamp, rates.DateText));
        });
    }
}
