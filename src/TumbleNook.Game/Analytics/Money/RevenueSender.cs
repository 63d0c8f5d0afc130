using TumbleNook.Game.Bank;

namespace TumbleNook.Game.Analytics.Money;

/// <summary>Reports what is left of a purchase after tax and the store's share.</summary>
public sealed class RevenueSender : BaseAnalyticsEventSender
{
    private const double TaxFactor = 1.18;
    private const double OurShare = 0.7;

    public RevenueSender(Outbox outbox, BankController bank) : base(outbox) =>
        bank.PurchaseInfoEvent += BankControllerOnPurchaseInfoEvent;

    private void BankControllerOnPurchaseInfoEvent(BankOptionData option, double usdPrice, long ratesTimestamp, string ratesDate)
    {
        // The currency had no rate. That has its own event, and a made-up sum would spoil the books.
        if (usdPrice <= 0)
            return;
        var properties = Properties(
            ("sku", option.Sku),
            ("price_usd", usdPrice),
            ("price_local", option.PriceLocalString),
            ("price_currency", option.CurrencyCode),
            ("currency_info_date", ratesDate),
            ("currency_info_ts", ratesTimestamp)).AddChangeRewards(option.Rewards);
        SendRevenue(option.Sku, quantity: 1, usdPrice / TaxFactor * OurShare, properties);
        SendEvent("[bank] revenue info", properties);
    }
}
