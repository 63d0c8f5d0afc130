/*
 * Follows bank purchases from payment through delivery, payout and saving to the revenue report,
 * and breaks that chain at different points. A typical test starts a game, opens the bank, buys or
 * only pays, then restarts, because coins, save and receipts must agree after a close. Reported
 * events add up over restarts, so a single entry proves that nothing was counted twice. Other
 * tests cover the order of cards, price labels and a store that fails or stays silent.
 */
using TumbleNook.Game;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Bank;
using TumbleNook.Game.Bank.Views;
using TumbleNook.Game.Bank.Views.Cards;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Platform.Billing;
using TumbleNook.Tests.Analytics;

namespace TumbleNook.Tests.Bank;

public sealed class PurchaseTests : BankGame
{
    /// <summary>
    /// One file for each payment that the game has not consumed; GetFiles throws if the folder is
    /// missing.
    /// </summary>
    private string[] Receipts => Directory.GetFiles(Path.Combine(Game.Host.DataFolder, "test-store"));

    private IEnumerable<string> RevenueReports() =>
        Game.Reported("[bank] revenue info").Select(report => $"{report["sku"]} {report["price_usd"]}");

    private void StartWithRatesFrom(LoopbackServer server)
    {
        // The running game supplies the BuildConfig to copy, so it has to start once before the
        // address can be changed; the restart then makes the game use it.
        Start();
        Game.Build = Game.Get<BuildConfig>() with { CurrenciesApiString = server.Address };
        Restart();
    }

    /// <summary>
    /// The null case has no payment at all. "withdrawn" has a payment whose sku is not on sale, so
    /// its bundles stay at the low prices, 1.99 and 0.99, while the rest of the page descends from
    /// 19.99 as for other payers.
    /// </summary>
    [Theory]
    [InlineData(null, "0.99 1.99")]
    [InlineData("basket", "9.99 4.99")]
    [InlineData("backpack", "19.99 9.99")]
    [InlineData("trunk", "19.99 9.99")]
    [InlineData("withdrawn", "1.99 0.99")]
    public void TheFirstPageStepsUpFromTheLastPayment(string? lastSku, string bundles)
    {
        Start(change: save => save.BankSave.Operations = lastSku == null ? [] : [new() { Sku = lastSku, Timestamp = 1 }]);

        var page = Model.GetMainOptions().Select(option => option?.PriceLocalString ?? "more");

        Assert.Equal($"{bundles} {(lastSku == null ? "0.99 1.99 2.99" : "19.99 9.99 4.99")} more", string.Join(' ', page));
    }

    [Fact]
    public void APurchasePaysOnceIsReportedInDollarsAndReordersThePage()
    {
        Start();
        List<double> revenue = [];
        Controller.PurchaseInfoEvent += (_, usd, _, _) => revenue.Add(usd);
        Game.OpenBank();
        Assert.Equal(["0.99 USD", "1.99 USD"], BundlePrices());

        Game.Buy("basket");

        Assert.Equal((CoinsIn("basket"), 2), (Coins, User.GetBoosterAmount(BoosterType.TwoBombs)));
        Assert.Equal(1.99, Assert.Single(revenue), precision: 4);
        // The bought card is locked on the open page. After the restart the page has stepped up
        // from 0.99 and 1.99 to 9.99 and 4.99, as in the "basket" case above.
        Assert.False(Game.Find<BankOptionView>(card => card.BankOptionData!.Sku == "basket")!.BuyButton.Interactable);
        Restart();
        Game.OpenBank();
        Assert.Equal(["9.99 USD", "4.99 USD"], BundlePrices());
        Assert.Equal(CoinsIn("basket"), Coins);

        IEnumerable<string> BundlePrices() => Game.All<BonusOptionView>().Select(card => card.BuyButton.Label.Shown);
    }

    [Fact]
    public void ACancelledPurchaseIsOnlyReported()
    {
        Start();
        List<string> failures = [];
        Controller.BuyOptionFailedEvent += (option, _, _) => failures.Add(option!.Sku);
        Game.OpenBank();

        Game.Click<BonusOptionView>(card => card.BankOptionData!.Sku == "pouch");
        Game.Click(Terms.Common.Cancel);
        Game.Step();

        Assert.Equal(["pouch"], failures);
        Assert.Equal(0, Coins);
        Assert.IsType<BankAndShopWindow>(Assert.Single(Game.Get<PopupController>().OpenedPopups));
    }

    [Fact]
    public void QuittingBetweenPaymentAndDeliveryPaysAtTheNextStartOnce()
    {
        Start();
        Game.OpenBank();
        // PayFor stops after the payment, so the store holds a receipt while the game has given
        // nothing.
        Game.PayFor("basket");
        Assert.Equal(0, Coins);

        // The bank and the world both ask for prices, so two restores are under way together.
        Game.Restart();
        Controller.GetOptions();
        Controller.GetOptions();
        Game.Run(1);
        Assert.Equal(CoinsIn("basket"), Coins);

        Restart();
        Assert.Equal(CoinsIn("basket"), Coins);
        Assert.Empty(Receipts);
    }

    [Fact]
    public void APurchaseThatArrivesDuringAQuestSurvivesQuittingAndCountsOnce()
    {
        using var game = TestGame.StartStory();
        game.WaitForPrices();
        var (coins, basket) = (Held(), game.Get<BankModel>().GetOptionBySku("basket")!);
        var paid = coins + basket.Rewards!.Single(reward => reward.RewardType == RewardType.ResourceCoins).Value;
        game.Get<BankController>().BuyOption(basket);
        game.Click(Terms.Common.Buy);
        // The restore comes right behind the payment, so the same purchase may be offered twice;
        // the balance must rise once.
        game.Get<BankController>().RestorePurchases();
        game.Step(2);
        Assert.Equal(paid, Held());

        // The opening quest starts over, and the store delivers again while it plays.
        game.Restart();
        // Coins received in an unfinished quest are not kept, so they are gone until the store
        // delivers again.
        Assert.Equal(coins, Held());
        game.Run(1);
        Assert.NotNull(game.Get<QuestsManager>().CurrentQuestForAutoPlay);
        Assert.Equal(paid, Held());

        game.PlayQuest();
        paid = Held();
        game.Restart();
        game.Run(1);
        Assert.Equal(paid, Held());
        Assert.Single(game.Get<SaveFile>().Read()!.BankSave.Operations);
        Assert.Single(game.Reported("[bank] revenue info"));

        int Held() => game.Get<UserManager>().GetResourceAmount(ResourceType.Coins);
    }

    [Fact]
    public void APurchaseDeliveredAgainAfterItsConsumeOrARestartPaysNothing()
    {
        Start();
        Game.OpenBank();
        Game.Buy("basket");
        var purchase = Store.LastPaid!;
        Assert.Empty(Receipts);

        // The first repeat meets the game that paid, the second one a restarted game that knows
        // the transaction only from its save.
        Store.DeliverAgain(purchase);
        Game.Step();
        Restart();
        Store.DeliverAgain(purchase);
        Game.Step();

        Assert.Equal(CoinsIn("basket"), Coins);
        Assert.Single(Game.Get<SaveFile>().Read()!.BankSave.Operations);
        Assert.Single(Game.Reported("[bank] buy success"));
        Assert.Single(Game.Reported("[bank] revenue info"));
    }

    [Fact]
    public void TheSaveRemembersTheNewestTransactionsOnly()
    {
        Start();
        var oldest = Model.GetOptionBySku("pouch")!.Product with { TransactionId = "oldest" };
        Controller.onBankPurchaseSuccess(oldest);
        // One more payment than the list can hold drops the oldest: with a limit of 3, oldest, t1,
        // t2, t3 would leave t1, t2, t3.
        for (var purchase = 0; purchase < BankModel.RememberedTransactions; purchase++)
            Deliver("pouch");
        var paid = Coins;

        // The last id, still in the list, is delivered again and must not pay.
        Controller.onBankPurchaseSuccess(oldest with { TransactionId = $"t{BankModel.RememberedTransactions}" });

        var remembered = Game.Get<SaveFile>().Read()!.BankSave.PaidTransactions;
        Assert.Equal(
            (BankModel.RememberedTransactions, "t1", paid),
            (remembered.Count, remembered[0], Coins));
    }

    /// <summary>
    /// In turn, two USD rates too small to convert with and a list without USD; the reports then
    /// carry the store's own dollar prices.
    /// </summary>
    [Theory]
    [InlineData("""{ "cur": "USD", "value": 1e-30 }""")]
    [InlineData("""{ "cur": "USD", "value": 1e-40 }""")]
    [InlineData("""{ "cur": "EUR", "value": 0.9 }""")]
    public void RatesThatCannotConvertTheStoresCurrencyCostNoRevenueReportNowOrLater(string rates)
    {
        using var server = new LoopbackServer(_ =>
            new Reply($$"""{ "updated": "{{Game.Host.Clock.UtcNow:s}}", "rates": [{{rates}}] }"""));
        StartWithRatesFrom(server);

        Game.OpenBank();
        Game.Buy("basket");
        Game.AwaitWeb();
        Restart();
        Game.OpenBank();
        Game.Buy("backpack");
        Game.AwaitWeb();

        Assert.Equal(["basket 1.99", "backpack 4.99"], RevenueReports());
    }

    /// <param name="inAQuest">The rates come while a quest plays, and the game is closed before it ends.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARevenueReportWaitsOutASlowRatesServerAndACloseAndIsMadeOnce(bool inAQuest)
    {
        // A rate of 2 for USD halves the price: 1.99 / 2 = 0.995.
        using var server = new LoopbackServer(_ =>
            new Reply("""{ "updated": "2029-12-31", "rates": [{ "cur": "USD", "value": 2 }] }"""));
        StartWithRatesFrom(server);
        server.Hold();

        Game.OpenBank();
        Game.Buy("basket");
        if (inAQuest)
        {
            // The quest is never played to its end; the long pause keeps it running while the
            // rates arrive.
            Game.Get<QuestsManager>().StartQuest(new QuestInfo { ActionsInfo = [new PauseActionInfo { Duration = 60 }] });
        }
        else
        {
            Game.Run(1);
            Restart();
            Assert.Empty(RevenueReports());
        }

        server.Release();
        Game.AwaitWeb();
        Restart();
        Game.AwaitWeb();

        Assert.Equal(["basket 0.995"], RevenueReports());
    }

    [Fact]
    public void RevenueLeftOverFromAnEarlierRunIsReportedOnceUnlessNothingIsSoldUnderItsSku()
    {
        // Transaction "a" has no option any more and is dropped without a report; "b" is reported
        // at its saved 2,490,000 micros, 2.49, not at the basket's present price of 1.99.
        Start(change: save => save.BankSave.UnreportedPurchases =
        [
            new() { TransactionId = "a", Sku = "withdrawn", Price = "1.99 $", PriceMicros = 1_990_000, Currency = "USD" },
            new() { TransactionId = "b", Sku = "basket", Price = "2.49 $", PriceMicros = 2_490_000, Currency = "USD" },
        ]);

        // Reports of both runs are in the list, so a second one for "b" would show.
        Restart();

        Assert.Equal(["basket 2.49"], RevenueReports());
        Assert.Empty(Game.Get<SaveFile>().Read()!.BankSave.UnreportedPurchases);
    }

    [Fact]
    public void APurchaseThatCannotBeSavedIsPaidAgainAtTheNextStart()
    {
        Start();
        Game.OpenBank();
        // With the save sealed the payout lives in memory only, and the store must keep its
        // receipt; after the restart the basket is paid from that, and then consumed.
        Game.Get<SaveFile>().Seal();
        Game.Buy("basket");

        Restart();

        Assert.Equal(CoinsIn("basket"), Coins);
        Assert.Empty(Receipts);
    }

    [Fact]
    public void APurchaseWithoutAnOptionStaysUnconsumed()
    {
        Start();
        Game.OpenBank();
        Game.PayFor("basket");

        // The options go between payment and delivery, so the purchase arrives with nothing to pay
        // out. The receipt stays, which leaves the store able to deliver it later.
        Model.SetValidOptions([]);
        Game.Step();

        Assert.Equal((0, null), (Coins, Model.LastPaymentSku));
        Assert.Single(Receipts);
    }

    /// <summary>
    /// Prices come in millionths: 75,000,000 is 75. The listed currency, here RUB, loses zero
    /// decimals, but 0.99 RUB keeps its own. The IDR case, 1599000.99, has more digits than a float
    /// can hold.
    /// </summary>
    [Theory]
    [InlineData(990_000, "RUB", "0.99 RUB")]
    [InlineData(75_000_000, "RUB", "75 RUB")]
    [InlineData(75_000_000, "USD", "75.00 USD")]
    [InlineData(1_599_000_990_000, "IDR", "1599000.99 IDR")]
    public void PricesAreExactAndRoundOnesAreShortInListedCurrencies(long micros, string currency, string label)
    {
        Start();

        Assert.Equal(label, new BankOptionData(new(), Priced("pouch", micros, currency), null).PriceLabel(["RUB"]));
    }

    [Fact]
    public void ASilentStoreIsGivenUpOnButItsLateAnswerStillShows()
    {
        Start();
        // Taken before the options are emptied, to serve as the late answer.
        var products = Model.GetAllOptions().Select(option => option.Product).ToList();
        Model.SetValidOptions([]);
        Game.SilenceStore();
        var apology = Game.Stage.Localizer.Get(Terms.Bank.NotAvailable);

        Game.Get<PopupController>().ShowBank();
        // 4.9 seconds and then 0.2 more bracket the time limit, which lies between 4.9 and 5.1.
        Game.Run(4.9f);
        Assert.DoesNotContain(apology, Game.Texts());
        Game.Run(0.2f);
        Assert.Contains(apology, Game.Texts());
        Controller.onBankProductsInfoLoaded(products);

        Assert.DoesNotContain(apology, Game.Texts());
        Assert.Equal(5, Game.All<BankOptionView>().Count());
    }

    [Fact]
    public void AFailedRequestKeepsTheOptionsAndTheStoreAnswersOnlyWhatWasAsked()
    {
        Start();
        var failed = false;
        Controller.OptionsRequestFailedEvent += () => failed = true;
        Controller.onBankProductsInfoLoaded(null);
        Assert.True(failed && Model.IsOptionsLoadedAndValid);

        Game.Get<IBillingService>().LoadProducts([new("pouch", "cons"), new("unlisted", "cons")]);
        // The answer comes with a later frame, so the message of the failed request still stands
        // here.
        Assert.Equal("Error, products list is null!", Controller.BankDebugInfo);
        Game.Step();

        Assert.Equal("Products list length: 1 sample: sku: pouch price 0.99 $ currency: USD", Controller.BankDebugInfo);
    }

    [Fact]
    public void TheShortPageMakesRoomForOfferAndVideoAndMoreShowsEverything()
    {
        Start(Veteran);
        Game.OpenBank();
        // The video and the offer take places on the short page, leaving four for options.
        Assert.Equal(["video", "welcome", "basket", "coins_1", "food", "coins_2"], Cards());

        Game.ScrollTo(Game.WaitFor<BankMoreOptionsButton>());
        Game.Click<BankMoreOptionsButton>();
        Assert.Equal(["video", "welcome", .. Model.GetAllOptions().Select(option => option.Sku)], Cards());
        Assert.Null(Game.Find<BankMoreOptionsButton>());

        Game.Buy("welcome");
        Game.WaitUntilGone<SpecialOptionView>();
        Assert.Equal(["video", .. Model.GetAllOptions().Select(option => option.Sku)], Cards());

        IEnumerable<string> Cards() =>
            Game.All<BankCard>().Select(card => (card as BankOptionView)?.BankOptionData!.Sku ?? "video");
    }

    [Fact]
    public void AnEmptyCardIgnoresPurchasesAndOneWithNothingToFlyCompletesAtOnce()
    {
        Start();
        var (empty, lifeOnly) = (NewCard(), NewCard());
        // Both cards hear of the purchase. A life reward has nothing to fly, so that card
        // completes and unlocks at once, while the one without BankOptionData does nothing.
        lifeOnly.BankOptionData = Model.GetOptionBySku("pouch")! with { Rewards = [new(RewardType.LifeAccount, 60)] };
        List<BankCard> completed = [];
        empty.BoughtAnimationCompleteEvent += () => completed.Add(empty);
        lifeOnly.BoughtAnimationCompleteEvent += () => completed.Add(lifeOnly);

        Deliver("pouch");

        Assert.Equal([lifeOnly], completed);
        Assert.True(lifeOnly.BuyButton.Interactable);

        BonusOptionView NewCard() => Game.Get<PopupController>().Add(Game.Get<Instantiator>().Create<BonusOptionView>());
    }
}
