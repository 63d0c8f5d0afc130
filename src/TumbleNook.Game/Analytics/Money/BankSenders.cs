/*
 * Reports the way to a purchase in the bank and what can go wrong on it: bank opened, button
 * clicked, success, error, failed requests and unknown currencies. The senders subscribe in their
 * constructors to BankController, CurrencyUtils or GamePopupsHelper and send when these fire. The
 * sku links click, success and error of one option. The sum that remains after deductions is left
 * to RevenueSender.
 */
using TumbleNook.Game.Bank;
using TumbleNook.Game.Bank.Currency;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.Analytics.Money;

public sealed class BuyButtonClickedSender : BaseAnalyticsEventSender
{
    public BuyButtonClickedSender(Outbox outbox, BankController bank) : base(outbox) =>
        bank.BuyOptionClickedEvent += option => SendEvent(
            "[bank] buy button clicked",
            ("sku", option.Sku),
            ("price", option.Product.Price),
            ("price_micros", option.Product.PriceMicros),
            ("currency", option.CurrencyCode));
}

public sealed class BuyBankOptionSuccessSender : BaseAnalyticsEventSender
{
    /// <summary>
    /// Rewards go out here and not with the click, because a click may still end in an error.
    /// </summary>
    public BuyBankOptionSuccessSender(Outbox outbox, BankController bank) : base(outbox) =>
        bank.BuyOptionSuccessEvent += option => SendEvent(
            "[bank] buy success",
            Properties(("sku", option.Sku), ("price", option.Product.Price), ("price_local", option.PriceLocalString))
                .With(("price_micros", option.Product.PriceMicros), ("currency", option.CurrencyCode))
                .AddChangeRewards(option.Rewards));
}

public sealed class BuyOptionErrorSender : BaseAnalyticsEventSender
{
    /// <summary>
    /// The option can be null, so nothing is read from it: the sku comes as its own argument, and
    /// bank_option_data_exist tells whether the option was there.
    /// </summary>
    public BuyOptionErrorSender(Outbox outbox, BankController bank) : base(outbox) =>
        bank.BuyOptionFailedEvent += (option, sku, description) => SendEvent(
            "[bank] buy option error", ("sku", sku), ("error_message", description), ("bank_option_data_exist", option != null));
}

public sealed class ProductsLoadedDebugInfoSender : BaseAnalyticsEventSender
{
    /// <summary>
    /// The text goes out as one string, as the controller hands it over.
    /// </summary>
    public ProductsLoadedDebugInfoSender(Outbox outbox, BankController bank) : base(outbox) =>
        bank.OnBankProductsInfoLoadedDebugEvent += text =>
            SendEvent("[bank] products loaded debug info", ("debug_message", text));
}

public sealed class RequestOptionsErrorSender : BaseAnalyticsEventSender
{
    /// <summary>
    /// Reachability is read at the moment of failure, which helps to tell a lost connection from
    /// other causes.
    /// </summary>
    public RequestOptionsErrorSender(Outbox outbox, BankController bank, IDevice device) : base(outbox) =>
        bank.OptionsRequestFailedEvent += () =>
            SendEvent("[bank] request options error", ("internet_reachability", device.Reachability()));
}

public sealed class UnknownCurrencyRateSender : BaseAnalyticsEventSender
{
    /// <summary>
    /// Date and timestamp of the rates go along with the code, to show which state of the rates
    /// lacked it. RevenueSender stays silent for a purchase without a rate, so this event is the
    /// trace of such a case.
    /// </summary>
    public UnknownCurrencyRateSender(Outbox outbox, CurrencyUtils currencies) : base(outbox) =>
        currencies.UnknownCurrencyEvent += (date, timestamp, code) => SendEvent(
            "[currency] unknown currency rate",
            ("currency_code", code),
            ("currency_info_date", date),
            ("currency_info_ts", timestamp));
}

public sealed class ScreenBankSender : BaseAnalyticsEventSender
{
    /// <summary>
    /// Reports an opening of the bank without its cause; BankOpenedSender has a separate event for
    /// openings for want of resources.
    /// </summary>
    public ScreenBankSender(Outbox outbox, BankController bank, IDevice device) : base(outbox) =>
        bank.OnBankOpenedEvent += () => SendEvent("[screen] bank", ("internet_reachability", device.Reachability()));
}

public sealed class BankOpenedSender : BaseAnalyticsEventSender
{
    public BankOpenedSender(Outbox outbox, GamePopupsHelper popups) : base(outbox)
    {
        popups.BankOpenedForNotEnoughResourcesEvent += source =>
        {
            // With a null source there is no cause to report, so the event is skipped.
            if (source != null)
                SendEvent("[screen] bank opened for not enough resources", ("bank_open_source", source));
        };
    }
}
