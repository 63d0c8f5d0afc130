using TumbleNook.Engine.Web;
using TumbleNook.Game.Foundation.Logging;

namespace TumbleNook.Game.Bank.Currency;

/// <summary>
/// Gets the run's table of rates: the local file or the built-in table, refreshed once if it is over a day old or dated ahead
/// of the clock.
/// </summary>
/// <param name="address">While it is blank, nothing is requested.</param>
public sealed class CurrencyConverter(string address, string filePath, IHost host, WebClient web, ZuvLogger logger)
{
    public const int TimeoutSeconds = 10;

    private static readonly TimeSpan ShelfLife = TimeSpan.FromDays(1);

    private bool _isInitializing;
    private string _currencyCode = "";

    public event Action? InitCompleteEvent;

    public bool IsInitialized { get; private set; }

    /// <summary>None before <see cref="Init"/>.</summary>
    public CurrenciesInfo? CurrentCurrenciesInfo { get; private set; }

    /// <param name="currencyCode">The store's currency: a table that cannot convert it is not taken.</param>
    public void Init(string currencyCode)
    {
        if (IsInitialized || _isInitializing)
            return;
        logger.LogInfo("CurrencyConverter start init");
        _currencyCode = currencyCode;
        var table = CurrentCurrenciesInfo = ReadFile() is { } stored && stored.Holds(currencyCode) ? stored : SeedFile();
        if (IsStale(table) && !string.IsNullOrWhiteSpace(address))
        {
            logger.LogInfo("CurrencyConverter Request new currencies info {0}", address);
            _isInitializing = true;
            web.Get(address, TimeSpan.FromSeconds(TimeoutSeconds), OnAnswer);
        }
        else
        {
            logger.LogInfo("CurrencyConverter currencies are valid, init complete");
            Complete();
        }
    }

    /// <summary>
    /// Over a day old, or dated ahead of the clock: a table from the future was dated by a wrong clock, the server's or this
    /// one, and would otherwise never grow old.
    /// </summary>
    private bool IsStale(CurrenciesInfo table)
    {
        var age = host.Clock.UtcNow - table.Date.UtcDateTime;
        return age > ShelfLife || age < TimeSpan.Zero;
    }

    private CurrenciesInfo? ReadFile()
    {
        try
        {
            return CurrenciesInfo.TryParse(BoundedFile.ReadAllText(filePath, BoundedFile.SmallRecordBytes));
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            return null;
        }
    }

    private CurrenciesInfo SeedFile()
    {
        logger.LogInfo("CurrencyConverter, Init : no default file on device, save default currencies");
        var table = CurrenciesInfo.LoadBuiltIn(host.ContentFolder);
        WriteFile(table);
        return table;
    }

    private void WriteFile(CurrenciesInfo table)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
            Files.WriteAtomically(filePath, table.ToJson());
            logger.LogInfo("CurrencyConverter new CurrenciesFile saved, date: {0}", table.updated);
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            logger.LogWarning("CurrencyConverter @WriteFile: the rates last only for this run: {0}", error.Message);
        }
    }

    private void OnAnswer(WebResponse response)
    {
        if (response.Error != null)
        {
            logger.LogError("CurrencyConverter error {0}\n\n{1}", response.Error, response.Text);
        }
        else
        {
            logger.LogInfo("CurrencyConverter Response: {0}", response.Text);
            if (CurrenciesInfo.TryParse(response.Text) is { } table && table.Holds(_currencyCode))
                WriteFile(CurrentCurrenciesInfo = table);
            else
                logger.LogWarning("CurrencyConverter: no table of rates for {0} came; the last good one stays", _currencyCode);
        }

        Complete();
    }

    private void Complete()
    {
        logger.LogInfo("CurrencyConverter InitComplete");
        (IsInitialized, _isInitializing) = (true, false);
        InitCompleteEvent?.Invoke();
    }
}
