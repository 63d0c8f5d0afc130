using TumbleNook.Game;
using TumbleNook.Game.App.DailyReward;
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Bank;
using TumbleNook.Game.Bank.Offers;
using TumbleNook.Game.Events;
using TumbleNook.Game.Events.WinSeries;
using TumbleNook.Game.Ui.Arrival;
using TumbleNook.Game.Ui.Hud;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Quests;
using TumbleNook.Game.Ui.Rewards;
using TumbleNook.Game.Ui.Saving;
using TumbleNook.Game.World.Tutorials;
using TumbleNook.Tests.Analytics;

namespace TumbleNook.Tests.Ui;

public sealed class SaveKeptWindowTests
{
    /// <summary>Every offer and live event is open by then.</summary>
    private const int Veteran = 30;

    private static readonly byte[] Sound = SavedGames.PartWay(0.5f);

    public static TheoryData<string> Spoilt => ["cut in half", "empty", "all NUL bytes"];

    [Theory]
    [MemberData(nameof(Spoilt))]
    public void ASaveThatCannotBeReadIsToldBeforeTheStoryBeginsAgain(string spoilt)
    {
        var file = spoilt switch
        {
            "cut in half" => Sound[..(Sound.Length / 2)],
            "empty" => [],
            _ => new byte[Sound.Length],
        };
        using var game = TestGame.StartStory(prepare: SavedGames.Holding(file));
        var quests = game.Get<QuestsManager>();

        var window = game.WaitFor<SaveKeptWindow>();
        game.Run(5);

        Assert.True(window.Says(Terms.SaveKept.Unreadable));
        Assert.Contains(game.Texts(), text => text.Contains("save.json.unreadable-1"));
        Assert.Null(quests.CurrentQuestForAutoPlay);
        game.Click(Terms.Common.Ok);
        game.WaitUntil(() => quests.CurrentQuestForAutoPlay != null, "the opening quest");
        Assert.Null(game.Find<SaveKeptWindow>());
    }

    /// <summary>Each would hold the start for ever, or until memory ran out, if the game read it as it reads a file.</summary>
    [Theory]
    [InlineData(HostileFile.LinkToZeros)]
    [InlineData(HostileFile.Pipe)]
    [InlineData(HostileFile.Folder)]
    public void WhatIsNotASaveFileStartsANewGameThatIsTold(HostileFile kind)
    {
        if (!HostileFiles.CanMakeAll)
            return;
        var path = "";
        using var game = HostileFiles.Within(() => TestGame.StartStory(prepare: host =>
            HostileFiles.Make(kind, path = Path.Combine(host.DataFolder, "save.json"), SaveFileReader.LargestSaveBytes)),
            () => path);

        var window = game.WaitFor<SaveKeptWindow>();

        Assert.True(window.Says(Terms.SaveKept.Unreadable));
        Assert.Contains(game.Texts(), text => text.Contains("save.json.unreadable-1"));
        Assert.Contains("'save.json' is a", Assert.Single(game.Host.Errors));
        game.Host.Errors.Clear();
        game.Click(Terms.Common.Ok);
        Assert.Equal(1, SaveJson.Read(File.ReadAllBytes(path)).Levels.CurrentLevel);
    }

    [Fact]
    public void AMendedSaveIsToldOnceAndBeforeTheGifts()
    {
        using var game = SavedGames.PastTheStory(level: 30, save =>
        {
            save.User.AvatarId = 77;
            save.User.LastSaveTs -= TimeSpan.FromDays(4).Ticks / TimeSpan.TicksPerSecond;
        });

        Assert.Equal([nameof(SaveKeptWindow)], Open(game));
        Assert.True(game.Find<SaveKeptWindow>()!.Says(Terms.SaveKept.Damaged));
        Assert.Contains(game.Texts(), text => text.Contains("save.json.damaged-1"));
        game.Click(Terms.Common.Ok);
        Assert.Equal([nameof(WelcomeBackWindow)], Open(game));
        game.Click(Terms.Common.Take);

        game.Get<SceneLoader>().LoadScene(SceneNames.World);
        game.Run(1);
        Assert.Empty(Open(game));
        game.Restart();
        Assert.Empty(Open(game));
    }

    /// <summary>What the game would open by itself while the player is told of a save that had to be mended.</summary>
    public enum Due
    {
        DailyGift,
        LiveEventStart,
        PaidChest,

        /// <summary>The last step, paid for but not yet saved when the game closed, which the store delivers again.</summary>
        LastStepDeliveredAgain,
        JournalAfterLevel,
        PurchaseNotSaved,
    }

    [Theory]
    [InlineData(Due.DailyGift, nameof(DailyBonusWindowPopup))]
    [InlineData(Due.LiveEventStart, nameof(WinSeriesWindow))]
    [InlineData(Due.PaidChest, nameof(OpenChestPopup))]
    [InlineData(Due.LastStepDeliveredAgain, nameof(OpenChestPopup))]
    [InlineData(Due.JournalAfterLevel, nameof(QuestsWindow))]
    [InlineData(Due.PurchaseNotSaved, nameof(ErrorWindowPopup))]
    public void AMendedSaveIsToldAloneAndWhatOpensByItselfFollowsOnceThePlayerHasReadIt(Due due, string window)
    {
        using var game = Arrive(due);

        game.WaitFor<SaveKeptWindow>();
        if (due == Due.LiveEventStart)
            game.Get<GameEventsManager>().GetAllSequences()[0].CheatStartEvent(0);
        game.Run(2);
        Assert.Equal([nameof(SaveKeptWindow)], Open(game));
        game.Click(Terms.Common.Ok);
        game.Run(3);

        Assert.Equal([window], Open(game));
        if (due == Due.DailyGift)
            Assert.Single(game.Reported("[daily reward] window open"));

        // The journal's case began with a folder that refused the copy, which is logged as the error it is.
        game.Host.Errors.Clear();
    }

    [Fact]
    public void ALessonOnTheValleyWaitsForTheWindowAndComesOnceItIsRead()
    {
        using var game = TestGame.Start(prepare: SavedGames.Holding("{ not a save"u8.ToArray()));

        game.WaitFor<SaveKeptWindow>();
        game.Run(2);
        Assert.Null(game.Find<OpenLevelWindowTutorial>());
        game.Click(Terms.Common.Ok);

        game.WaitFor<OpenLevelWindowTutorial>();
    }

    /// <summary>A view that asks to open something while the window is up, as the buttons and the event markers do.</summary>
    [Fact]
    public void WhatAViewThatIsGoneAskedForIsNotOpened()
    {
        using var game = TestGame.Start(prepare: SavedGames.Holding("{ not a save"u8.ToArray()));
        game.WaitFor<SaveKeptWindow>();
        var hud = game.Find<WorldUi>()!;
        var (gone, stays) = (hud.Add(new Asker(game.Get<ArrivalGate>())), hud.Add(new Asker(game.Get<ArrivalGate>())));
        game.Run(1);
        gone.Destroy();
        Assert.Equal((0, 0), (gone.Opened, stays.Opened));

        game.Click(Terms.Common.Ok);

        Assert.Equal((0, 1), (gone.Opened, stays.Opened));
    }

    [Fact]
    public void AWindowThatOpensPastTheGateWhileTheSavesWindowIsUpIsAFault()
    {
        using var game = TestGame.Start(prepare: SavedGames.Holding("{ not a save"u8.ToArray()));
        game.WaitFor<SaveKeptWindow>();

        game.Get<PopupController>().ShowPopup<SettingsWindow>();

        var fault = Assert.Throws<InvalidOperationException>(() => game.Run(1));
        Assert.Contains($"{nameof(SettingsWindow)} opened by itself before the player was told", fault.Message);
    }

    [Fact]
    public void ANewPlayerIsToldNothing()
    {
        using var game = TestGame.StartStory();

        game.WaitUntil(() => game.Get<QuestsManager>().CurrentQuestForAutoPlay != null, "the opening quest");

        Assert.Empty(game.Get<SaveFile>().Kept);
        Assert.Null(game.Find<SaveKeptWindow>());
    }

    private static IEnumerable<string> Open(TestGame game) =>
        game.Get<PopupController>().OpenedPopups.Select(popup => popup.GetType().Name);

    private static TestGame Arrive(Due due) => due switch
    {
        Due.DailyGift => Mended(save => save.DailyRewardSave = new()),
        Due.LiveEventStart => Mended(),
        Due.PaidChest => MendedWithAChestPaidFor(),
        Due.LastStepDeliveredAgain => MendedWithTheLastStepDeliveredAgain(),
        Due.PurchaseNotSaved => MendedWithAPurchaseThatCannotBeSaved(),
        _ => MendedWhileAwayInALevel(),
    };

    private static TestGame Mended(Action<SaveModel>? change = null) => SavedGames.PastTheStory(level: Veteran, save =>
    {
        save.User.AvatarId = 77;
        change?.Invoke(save);
    });

    /// <summary>Every step is paid for, and the game is closed before the chest that they earn has come.</summary>
    private static TestGame MendedWithAChestPaidFor()
    {
        var game = SavedGames.PastTheStory(level: Veteran);
        game.WaitForPrices();
        var (bank, offer) = (game.Get<BankController>(), game.Get<GroupOfferModel>());
        var transaction = 0;
        foreach (var step in offer.Steps)
        {
            var product = game.Get<BankModel>().GetOptionBySku(step.Sku)!.Product;
            bank.onBankPurchaseSuccess(product with { TransactionId = $"t{++transaction}" });
        }

        RestartMended(game);
        game.WaitForPrices();
        return game;
    }

    /// <summary>
    /// The first steps are paid for and saved; the last is paid for, and its receipt kept, but the game closes before its save.
    /// The store delivers it again as the game starts, and the chest that the steps earn comes a moment after.
    /// </summary>
    private static TestGame MendedWithTheLastStepDeliveredAgain()
    {
        const float ChestDelaySeconds = 2;
        var game = SavedGames.PastTheStory(level: Veteran);
        game.WaitForPrices();
        var (bank, offer) = (game.Get<BankController>(), game.Get<GroupOfferModel>());
        var products = offer.Steps.Select(step => game.Get<BankModel>().GetOptionBySku(step.Sku)!.Product).ToList();
        foreach (var (product, transaction) in products.SkipLast(1).Select((product, index) => (product, index)))
            bank.onBankPurchaseSuccess(product with { TransactionId = $"t{transaction}" });

        RestartMended(game, whileClosed: () =>
        {
            var receipts = Directory.CreateDirectory(Path.Combine(game.Host.DataFolder, "test-store")).FullName;
            File.WriteAllText(Path.Combine(receipts, Guid.NewGuid().ToString("N")), products[^1].Sku);
        });
        game.WaitForPrices();
        game.Run(ChestDelaySeconds + 1);
        Assert.True(game.Get<GroupOfferModel>().IsAllOptionsCompleted);
        return game;
    }

    /// <summary>
    /// A purchase is paid for while the folder takes no saves, and the game is closed before one lands: the store delivers it
    /// again at the next start, where it still cannot be saved, and says so in a window of its own.
    /// </summary>
    private static TestGame MendedWithAPurchaseThatCannotBeSaved()
    {
        var game = SavedGames.PastTheStory(level: Veteran);
        game.WaitForPrices();
        game.Get<PopupController>().CloseAllPopups();

        // Where the save's new content would be written first, folders stand in the way; the copy goes elsewhere.
        _ = new FoldersInTheWay(Path.Combine(game.Host.DataFolder, "save.json"));
        game.OpenBank();
        game.Buy("basket");
        game.WaitFor<ErrorWindowPopup>();
        RestartMended(game);
        game.WaitUntil(
            () => game.Host.Warnings.Any(warning => warning.StartsWith("BankController @TellNotSaved")),
            "the purchase, delivered again, to be paid out");
        return game;
    }

    /// <summary>
    /// A file at the last number that a copy can take stands in the way of the copy at first, so saving stops; it is moved and
    /// the copy made while the player is in the valley, and told when they come back to it from a level, as the journal of a
    /// chapter with quests left opens by itself.
    /// </summary>
    private static TestGame MendedWhileAwayInALevel()
    {
        const float LongestRetrySeconds = 30;
        var damaged = SavedGames.PastTheStorySave(level: Veteran, save =>
        {
            save.User.AvatarId = 77;
            save.Quests.CurrentChapterId = "chapter_4";
        });
        var (copy, inTheWay) = ("", "");
        var game = TestGame.Start(prepare: host =>
        {
            damaged(host);
            copy = Path.Combine(host.DataFolder, "save.json.damaged-1");
            inTheWay = Path.Combine(host.DataFolder, $"save.json.damaged-{int.MaxValue}");
            File.WriteAllText(inTheWay, "a copy of the player's own");
        });
        game.Run(1);
        game.Click(Terms.Common.Ok);
        File.Delete(inTheWay);
        game.Run(LongestRetrySeconds + 1);
        Assert.True(File.Exists(copy));
        game.EnterLevel();
        game.WinLevel();
        game.ReturnToWorld();
        return game;
    }

    /// <summary>Closes the game, gives its save a value that has to be mended, and starts it again.</summary>
    private static void RestartMended(TestGame game, Action? whileClosed = null) => game.Restart(whileClosed: () =>
    {
        var path = Path.Combine(game.Host.DataFolder, "save.json");
        var save = SaveJson.Read(File.ReadAllBytes(path));
        save.User.AvatarId = 77;
        File.WriteAllBytes(path, SaveJson.Write(save));
        whileClosed?.Invoke();
    });

    private sealed class Asker(ArrivalGate arrival) : Node
    {
        public int Opened { get; private set; }

        protected override void OnEnabled() => arrival.Open(this, () => Opened++);
    }
}
