/*
 * Checks how amounts are converted and where the table of rates comes from: the stored file, the
 * server, or the table shipped with the game. Each test prepares the file and the server's answer,
 * converts some amounts and looks at the answers, the number of requests and the file left behind.
 * An amount is divided by its currency's rate. Requests finish only while the host is run, so the
 * Convert helper waits for them before a test looks at anything.
 */
using TumbleNook.Engine.Web;
using TumbleNook.Game.App;
using TumbleNook.Game.Bank.Currency;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Tools;

namespace TumbleNook.Tests.Bank;

public sealed class CurrencyTests : IDisposable
{
    private const int Day = 86_400;

    private readonly TempFolder _folder = new();
    private readonly HeadlessHost _host;
    private readonly WebClient _web;
    /// <summary>
    /// Until a test sets a handler the server has no table to give, which leaves the stored or the
    /// built-in one.
    /// </summary>
    private readonly LoopbackServer _server = new(_ => new Reply("", Status: 404));
    private readonly CurrencyUtils _currencies;
    private readonly List<float> _answers = [];

    public CurrencyTests()
    {
        _host = new HeadlessHost(Repository.Content, _folder.Path);
        _web = new WebClient(_host.Stage);
        _currencies = new CurrencyUtils(new BuildConfig { CurrenciesApiString = _server.Address }, _host, _web, new ZuvLogger());
    }

    private string RatesFile => _folder[AppConstants.CurrenciesFileName];

    /// <summary>
    /// The stored rate is 2 and the server's is 4. A table exactly a day old is kept, so 8 and 16
    /// euros become 4 and 8. One second older, or dated even a second ahead, it is replaced, and
    /// they become 2 and 4.
    /// </summary>
    [Theory]
    [InlineData(Day, 0, 2)]
    [InlineData(Day + 1, 1, 4)]
    [InlineData(0, 0, 2)]
    [InlineData(-1, 1, 4)]
    [InlineData(-365 * Day, 1, 4)]
    public void OnlyATableOverADayOldOrDatedAheadIsRefreshedAndEveryoneWaitingIsAnsweredInOrder(
        int ageSeconds, int requests, float rate)
    {
        File.WriteAllText(RatesFile, Table(ageSeconds, euro: 2));
        var fresh = Table(ageSeconds: 0, euro: 4);
        _server.Handler = _ => new Reply(fresh);

        // Both amounts are asked for before any waiting, so a stale table must cost one request
        // and not two.
        Convert(("EUR", 8), ("EUR", 16));

        Assert.Equal([8 / rate, 16 / rate], _answers);
        Assert.Equal(requests, _server.Calls.Count);
        Assert.Equal(rate, CurrenciesInfo.TryParse(File.ReadAllText(RatesFile))!.RateOf("EUR"));
    }

    /// <summary>
    /// Covers failed requests, broken JSON, missing rates, and dates that cannot be read or that
    /// leave the calendar once their offset is applied. Rates of zero, below zero or of extreme
    /// size are refused even where a float could hold them, as 1e-30 and 1e30 show. One bad entry
    /// spoils the whole table, even beside a good one.
    /// </summary>
    [Theory]
    [InlineData(500, "down")]
    [InlineData(200, "")]
    [InlineData(200, "<html>")]
    [InlineData(200, """{ "updated": "2030-01-01" }""")]
    [InlineData(200, """{ "updated": "2030-01-01", "rates": null }""")]
    [InlineData(200, """{ "updated": "2030-01-01", "rates": [{ "cur": "EUR", "value": 0 }] }""")]
    [InlineData(200, """{ "updated": "soon", "rates": [{ "cur": "EUR", "value": 4 }] }""")]
    [InlineData(200, """{ "updated": "0001-01-01T00:00:00+14:00", "rates": [{ "cur": "EUR", "value": 4 }] }""")]
    [InlineData(200, """{ "updated": "9999-12-31T23:59:59-14:00", "rates": [{ "cur": "EUR", "value": 4 }] }""")]
    [InlineData(200, """{ "updated": "2030-01-01", "rates": [{ "cur": "EUR", "value": 1e-30 }] }""")]
    [InlineData(200, """{ "updated": "2030-01-01", "rates": [{ "cur": "EUR", "value": 1e-40 }] }""")]
    [InlineData(200, """{ "updated": "2030-01-01", "rates": [{ "cur": "EUR", "value": 1e30 }] }""")]
    [InlineData(200, """{ "updated": "2030-01-01", "rates": [{ "cur": "EUR", "value": 1e39 }] }""")]
    [InlineData(200, """{ "updated": "2030-01-01", "rates": [{ "cur": "EUR", "value": -2 }] }""")]
    [InlineData(200, """{ "updated": "2030-01-01", "rates": [{ "cur": "EUR", "value": "NaN" }] }""")]
    [InlineData(200, """{ "updated": "2030-01-01", "rates": [{ "cur": "EUR", "value": "Infinity" }] }""")]
    [InlineData(200, """{ "updated": "2030-01-01", "rates": [{ "cur": null, "value": 2 }, null] }""")]
    [InlineData(200, """{ "updated": "2030-01-01", "rates": [{ "cur": "EUR", "value": 0 }, { "cur": "USD", "value": 1 }] }""")]
    public void ABadAnswerLeavesTheGoodTable(int status, string body)
    {
        // Two days old, so a refresh is tried. When it fails the old rate still serves, 8 / 2 = 4,
        // and the file must keep its exact text.
        var good = Table(2 * Day, euro: 2);
        File.WriteAllText(RatesFile, good);
        _server.Handler = _ => new Reply(body, status);

        Convert(("EUR", 8));

        Assert.Equal([4], _answers);
        Assert.Equal(good, File.ReadAllText(RatesFile));
    }

    [Fact]
    public void ASilentServerIsGivenUpOnAfterTenSeconds()
    {
        File.WriteAllText(RatesFile, Table(2 * Day, euro: 2));
        _server.Hold();

        // Called directly, because the helper would wait for the request to end and the test needs
        // to stop the time just before the limit.
        _currencies.Convert("EUR", 8, _answers.Add);
        _host.Run(9.9f);
        Assert.Empty(_answers);
        // This takes the total to 10.1 seconds, past the limit. The answer then comes from the
        // stored table, old as it is.
        _host.Run(0.2f);
        _host.AwaitWeb(() => _web.Pending == 0);

        Assert.Equal([4], _answers);
    }

    [Fact]
    public void AnUnreadableFileIsReplacedAndAnUnknownCurrencyIsWorthNothing()
    {
        File.WriteAllText(RatesFile, "{ torn");
        List<string> unknown = [];
        _currencies.UnknownCurrencyEvent += (date, timestamp, code) => unknown.Add($"{date} {timestamp} {code}");

        Convert(("usd", 5), ("USD", 5));

        // Codes are case-sensitive: "usd" is unknown, converts to 0 and is reported, while "USD"
        // converts at 1. The timestamp reported is midnight UTC on 1 January 2026, the same day as
        // the date beside it.
        Assert.Equal([0, 5], _answers);
        Assert.Equal(["01/01/2026 1767225600 usd"], unknown);
        Assert.Equal(CurrenciesInfo.LoadBuiltIn(Repository.Content).ToJson(), File.ReadAllBytes(RatesFile));
    }

    /// <summary>
    /// Reading a pipe or a link to endless zeros to its end would never finish. The outcome must
    /// match that of a torn file: the built-in table answers and takes the file's place.
    /// </summary>
    [Theory]
    [InlineData(HostileFile.Pipe)]
    [InlineData(HostileFile.LinkToZeros)]
    public void AFileThatWouldNeverEndWhenReadIsAsAnUnreadableOne(HostileFile kind)
    {
        // Where such files cannot be made, the test passes without checking anything.
        if (!HostileFiles.CanMakeAll)
            return;
        HostileFiles.Make(kind, RatesFile, BoundedFile.SmallRecordBytes);

        HostileFiles.Within(() => Convert(("USD", 5)), () => RatesFile);

        Assert.Equal([5], _answers);
        Assert.Equal(CurrenciesInfo.LoadBuiltIn(Repository.Content).ToJson(), File.ReadAllBytes(RatesFile));
    }

    /// <summary>
    /// Both tables are dated now, so age is no reason to replace them. One has a euro rate too
    /// small to accept, the other has no euro at all.
    /// </summary>
    [Theory]
    [InlineData("""{ "cur": "EUR", "value": 1e-30 }""")]
    [InlineData("""{ "cur": "USD", "value": 1 }""")]
    public void AStoredTableThatCannotConvertTheCurrencyGivesWayToTheBuiltInOne(string rates)
    {
        File.WriteAllText(RatesFile, $$"""{ "updated": "{{_host.Clock.UtcNow:s}}", "rates": [{{rates}}] }""");

        Convert(("EUR", 9.2f));

        // The built-in table has the euro at 0.92, so 9.2 becomes 10. The comparison is rounded
        // because float division need not be exact.
        Assert.Equal(10, Assert.Single(_answers), precision: 4);
        Assert.Equal(CurrenciesInfo.LoadBuiltIn(Repository.Content).ToJson(), File.ReadAllBytes(RatesFile));
    }

    public void Dispose()
    {
        // The client is closed before the server it calls and the host whose stage it was built
        // on. The folder goes last, as the host was given its path.
        _web.Dispose();
        _server.Dispose();
        _host.Dispose();
        _folder.Dispose();
    }

    /// <summary>It lists the euro twice, and the later entry is the one that counts.</summary>
    private string Table(int ageSeconds, float euro) =>
        $$"""
        {
            "updated": "{{_host.Clock.UtcNow.AddSeconds(-ageSeconds):s}}",
            "rates": [{ "cur": "EUR", "value": 9 }, { "cur": "EUR", "value": {{euro}} }]
        }
        """;

    /// <summary>
    /// Queues all the amounts first and only then waits, so they share whatever refresh is under
    /// way.
    /// </summary>
    private void Convert(params (string Code, float Value)[] amounts)
    {
        foreach (var (code, value) in amounts)
            _currencies.Convert(code, value, _answers.Add);
        _host.AwaitWeb(() => _web.Pending == 0);
    }
}
