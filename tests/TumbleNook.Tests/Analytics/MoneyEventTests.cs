/*
 * Checks the reports about real money: purchases, their revenue and special offers. The purchase
 * tests share a helper that reprices the bank's products, buys one and hands back the running
 * game, whose calls are then compared in order. The offer test clicks its way from the marker to
 * the bank instead.
 */
using TumbleNook.Game.Bank;
using TumbleNook.Game.Bank.Views;

namespace TumbleNook.Tests.Analytics;

public sealed class MoneyEventTests
{
    private const string Sku = "basket";

    [Fact]
    public void APurchaseReportsItsNetRevenueAndThenItsPrice()
    {
        // 590 cents are 5.9 in the currency's units and 5,900,000 micros. The buy events show that
        // full price, the revenue event the net 3.5.
        using var game = Buy(cents: 590, "USD");

        var calls = game.Reported("[bank] buy", "revenue", "[bank] revenue", "[screen] bank", "[currency]");
        Assert.Equal(
            ["[screen] bank", "[bank] buy button clicked", "[bank] buy success", "revenue", "[bank] revenue info"],
            calls.Select(call => call.Name));
        Assert.EndsWith("price_micros=5900000 currency='USD'", calls[1].Text);
        Assert.Equal(["sku", "price", "price_local", "price_micros", "currency", .. Journal.ChangeKeys], calls[2].Keys);
        Assert.Equal(3.5, calls[3].Json.GetProperty("price").GetDouble(), precision: 10);
        Assert.Equal(calls[3].Text, calls[4].Text);
        Assert.StartsWith($"sku='{Sku}' price_usd=5.9 price_local=", calls[4].Text);
    }

    [Fact]
    public void AnUnknownCurrencyHasItsOwnEventAndNoRevenue()
    {
        using var game = Buy(cents: 590, "XXX");

        // The revenue prefixes are in the filter too, so the single line also proves that no
        // revenue was sent. The timestamp is midnight UTC of the date beside it.
        Assert.Equal(
            ["[currency] unknown currency rate: currency_code='XXX' currency_info_date='01/01/2026' currency_info_ts=1767225600"],
            game.ReportedInFull("[currency]", "revenue", "[bank] revenue"));
    }

    [Fact]
    public void AnOfferTellsHowItWasOpenedAndGoingOnToTheBankOnlyLacksTheReason()
    {
        using var game = SavedGames.PastTheStory(level: 30);
        game.Click<SpecialOfferMarkerView>();
        game.Click<BankMoreOptionsButton>();

        var calls = game.Reported("[special_offer]");
        Assert.Equal(
            ["[special_offer] start", "[special_offer] marker clicked", "[special_offer] popup auto shown"],
            calls.Select(call => call.Name));
        // The three calls have identical texts, so checking the keys and dates of the first covers
        // the others.
        Assert.Single(calls.DistinctBy(call => call.Text));
        Assert.Equal(["sku", "start_ts", "start_date", "end_ts", "end_date"], calls[0].Keys);
        var start = DateTimeOffset.FromUnixTimeSeconds(calls[0]["start_ts"].GetInt64());
        // The date is written in UTC and to the second; local time would fail wherever the two
        // differ.
        Assert.Equal(start.UtcDateTime, DateTime.ParseExact(calls[0]["start_date"].GetString()!, "dd.MM.yyyy HH:mm:ss", null));
    }

    /// <summary>
    /// The caller owns the returned game and must dispose of it. Prices have to arrive before they
    /// are replaced, since a later arrival could overwrite them, and the bank is opened after that
    /// so that it shows the new ones.
    /// </summary>
    private static TestGame Buy(int cents, string currency)
    {
        var game = SavedGames.PastTheStory();
        game.WaitForPrices();
        var bank = game.Get<BankModel>();
        var products = bank.BasicOptions.Concat(bank.BonusOptions).Select(option => option.Product).ToList();
        // One cent is 10,000 micros. The copies change price and currency and keep the rest of
        // each product, the sku included.
        bank.SetValidOptions(products.Select(product => product with { PriceMicros = cents * 10_000L, Currency = currency }));
        game.OpenBank();
        game.Buy(Sku);
        game.Step(3);
        return game;
    }
}
