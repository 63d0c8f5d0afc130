/*
 * Reports the shop that is paid in game resources: opening, option windows, purchases and new
 * sets. The senders subscribe to ShopController in their constructors and send when it fires. Two
 * of them listen to the same window event and split it by AutoOpened, so one opening gives one
 * report.
 */
using TumbleNook.Game.Bank.Shop;

namespace TumbleNook.Game.Analytics.Money;

public sealed class ScreenShopSender : BaseAnalyticsEventSender
{
    public ScreenShopSender(Outbox outbox, ShopController shop) : base(outbox) =>
        shop.OnShopOpenedEvent += () => SendEvent("[screen] shop");
}

public sealed class BuyShopOptionWindowSender : BaseAnalyticsEventSender
{
    public BuyShopOptionWindowSender(Outbox outbox, ShopController shop) : base(outbox)
    {
        shop.OnBuyWindowOpenedEvent += options =>
        {
            // A window that opened by itself is left to UseBoosterWindowSender. The two tests must
            // stay opposite, or an opening is counted twice or lost.
            if (!options.AutoOpened)
                SendEvent("[screen] buy shop option window", ("sku", options.ShopOptionInfo.Sku));
        };
    }
}

public sealed class UseBoosterWindowSender : BaseAnalyticsEventSender
{
    public UseBoosterWindowSender(Outbox outbox, ShopController shop) : base(outbox)
    {
        shop.OnBuyWindowOpenedEvent += options =>
        {
            if (options.AutoOpened)
                SendEvent("[screen] use booster window", ("sku", options.ShopOptionInfo.Sku));
        };
    }
}

public sealed class BuyOptionSuccessSender : BaseAnalyticsEventSender
{
    /// <summary>
    /// Gain and spend share one event: the rewards are looked up by RewardId and the price is
    /// negated, so an option for 100 is booked with its rewards and -100.
    /// </summary>
    public BuyOptionSuccessSender(Outbox outbox, ShopController shop, GameDictionary dictionary) : base(outbox) =>
        shop.ShopOptionObtainedEvent += option => SendEvent(
            "[shop] buy option success",
            Properties(("sku", option.Sku))
                .AddChangeRewards(dictionary.MiscDic.GetMiscRewards(option.RewardId))
                .AddChangeResources(-option.Price));
}

public sealed class BuyLivesSuccessSender : BaseAnalyticsEventSender
{
    /// <summary>
    /// The event brings just the price, so the report shows what was spent and not how many lives
    /// were gained.
    /// </summary>
    public BuyLivesSuccessSender(Outbox outbox, ShopController shop) : base(outbox) =>
        shop.OnBuyLivesEvent += price => SendEvent("[shop] buy lives success", Properties().AddChangeResources(-price));
}

public sealed class ShopNewSetSender : BaseAnalyticsEventSender
{
    /// <summary>
    /// The set is identified by its three skus and its period, as no id is sent.
    /// </summary>
    public ShopNewSetSender(Outbox outbox, ShopController shop) : base(outbox) =>
        shop.NewSetEvent += set => SendEvent(
            "[shop] new set",
            Properties(("sku1", set.Sku1), ("sku2", set.Sku2), ("sku3", set.Sku3)).AddPeriod(set.StartTs, set.EndTs));
}
