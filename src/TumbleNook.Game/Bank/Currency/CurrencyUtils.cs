using TumbleNook.Engine.Web;
using TumbleNook.Game.App;
using TumbleNook.Game.Foundation.Logging;

namespace TumbleNook.Game.Bank.Currency;

/// <summary>Converts the store's prices to US dollars, for the revenue report.</summary>
public sealed class CurrencyUtils
{
    private readonly Queue<CurrencyRequestQueueItem> _queue = [];
    private readonly ZuvLogger _logger;

    public CurrencyUtils(BuildConfig buildConfig, IHost host, WebClient web, ZuvLogger logger)
    {
        _logger = logger;
        var filePath = Path.Combine(host.DataFolder, AppConstants.CurrenciesFileName);
        Converter = new CurrencyConverter(buildConfig.CurrenciesApiString, filePath, host, web, logger);
        Converter.InitCompleteEvent += ConverterOnInitCompleteEvent;
    }

    /// <summary>The date and the timestamp are those of the table that lacks the currency.</summary>
    public delegate void CurrencyUtilsDelegate(string date, long timestamp, string currencyCode);

    public event CurrencyUtilsDelegate? UnknownCurrencyEvent;

    public CurrencyConverter Converter { get; }

    /// <summary>
    /// Calls back once, in the order asked, as soon as the rates are there; with 0 for a currency that has no rate.
    /// </summary>
    public void Convert(string currencyCode, float value, Action<float>? callback)
    {
        _queue.Enqueue(new CurrencyRequestQueueItem(callback, value, currencyCode));
        _logger.LogInfo("CurrencyUtils @Convert: is initialized: {0}", Converter.IsInitialized);
        if (Converter.IsInitialized)
            AnswerQueue();
        else
            Converter.Init(currencyCode);
    }

    private void ConverterOnInitCompleteEvent()
    {
        _logger.LogInfo("CurrencyUtils @ConverterOnInitCompleteEvent: rates are in");
        AnswerQueue();
    }

    private void AnswerQueue()
    {
        var table = Converter.CurrentCurrenciesInfo!;
        while (_queue.TryDequeue(out var item))
        {
            var rate = table.RateOf(item.CurrencyCode);
            if (rate == null)
                UnknownCurrencyEvent?.Invoke(table.DateText, table.Timestamp, item.CurrencyCode);
            item.Callback?.Invoke(item.Value / rate ?? 0);
        }
    }

    private readonly record struct CurrencyRequestQueueItem(Action<float>? Callback, float Value, string CurrencyCode);
}
