using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.App.Properties;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Bank;
using TumbleNook.Platform.Billing;

namespace TumbleNook.Tests.Bank;

/// <summary>The real game with the shipped catalogue and a player who owns nothing.</summary>
public abstract class BankGame : GameTest
{
    private int _deliveries;

    /// <summary>Every offer and video is open by then.</summary>
    protected const int Veteran = 30;

    protected BankModel Model => Game.Get<BankModel>();

    protected BankController Controller => Game.Get<BankController>();

    protected long Now => Game.Host.Clock.UnixSeconds;

    /// <summary>The player stays on the first level; only the counter that restrictions read is moved.</summary>
    protected void Start(int levelsWon = 0, Action<SaveModel>? change = null)
    {
        Game = SavedGames.PastTheStory(change: change);
        Set(UserProperty.BlastWonTotal, levelsWon);
        Game.WaitForPrices();
    }

    protected void Restart(TimeSpan away = default)
    {
        Game.Restart(away);
        Game.WaitForPrices();
        Game.Step(2);
    }

    protected void Set(UserProperty counter, int value) => Game.Get<UserPropertiesManager>().SetProperty(counter, value);

    protected TestStore Store => (TestStore)Game.Get<IBillingService>();

    /// <summary>Has the store report a new payment, with no window or sheet.</summary>
    protected void Deliver(string sku) =>
        Controller.onBankPurchaseSuccess(Model.GetOptionBySku(sku)!.Product with { TransactionId = $"t{++_deliveries}" });

    protected StoreProduct Priced(string sku, long micros, string currency = "USD") =>
        Model.GetOptionBySku(sku)!.Product with { PriceMicros = micros, Currency = currency };

    protected int CoinsIn(string sku) =>
        Model.GetOptionBySku(sku)!.Rewards!.Single(reward => reward.RewardType == RewardType.ResourceCoins).Value;

    /// <summary>Runs to the next one-second tick with the calendar standing at that second.</summary>
    protected void TickAt(long unixSeconds)
    {
        var ticked = false;
        var lifecycle = Game.Get<LifecycleManager>();
        lifecycle.OneSecondEvent += OnTick;
        while (!ticked)
        {
            Game.Host.Clock.UtcNow = DateTimeOffset.FromUnixTimeSeconds(unixSeconds).UtcDateTime;
            Game.Step();
        }

        lifecycle.OneSecondEvent -= OnTick;

        void OnTick() => ticked = true;
    }
}
