/*
 * Checks that the refill window shows how the lives stand and sells a full refill. The first test
 * leaves the window open and moves the host clock, so the state widget has to change by itself.
 * The second sets the purse just before opening, then compares wallet, save file, bank event and
 * purchase counter after one click.
 */
using TumbleNook.Game;
using TumbleNook.Game.App.Properties;
using TumbleNook.Game.Ui.Lives;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Tests.Ui.Levels;

public sealed class BuyLivesWindowTests : LoopGame
{
    [Fact]
    public void TheWindowFollowsTheLivesFromUnlimitedThroughRestoringToFull()
    {
        User.SetResourceValue(ResourceType.Life, 4);
        Game.Get<PopupController>().ShowPopup<BuyLivesWindow>();
        Assert.IsType<StateRestoringLives>(Game.All<LivesState>().Single());
        // The expected text has fixed zero seconds, so it holds only for a recovery time of whole
        // minutes; 1800 seconds would give 30:00.
        Assert.Equal($"{Config.ResourcesDic.LifeRecoveryTimeSec / 60}:00", Game.WaitFor<LivesRestoreTimer>().Shown);

        Game.Host.Sleep(TimeSpan.FromSeconds(Config.ResourcesDic.LifeRecoveryTimeSec));
        Game.WaitFor<StateMaximumLives>();

        // 3725 seconds are 1 hour, 2 minutes and 5 seconds, and the two hours slept below outlast
        // them.
        User.AddLifeAccount(3725);
        Assert.IsType<StateAccountActive>(Game.All<LivesState>().Single());
        Assert.Equal("01:02:05", Game.WaitFor<LiveAccountTimer>().Shown);

        Game.Host.Sleep(TimeSpan.FromHours(2));
        Game.WaitFor<StateMaximumLives>();
    }

    [Theory]
    [InlineData(0, 5, 1)]
    [InlineData(1, 2, 0)]
    public void ARefillNeedsItsWholePrice(int coinsShort, int livesAfter, int purchases)
    {
        // One coin short must leave the 2 lives, the coins and the window as they were; the exact
        // price leaves 0 coins and 5 lives.
        var coins = Config.MiscDic.RestoreLivesPrice.Amount - coinsShort;
        List<string> bankSources = [];
        Game.Get<GamePopupsHelper>().BankOpenedForNotEnoughResourcesEvent += bankSources.Add;
        User.SetResourceValue(ResourceType.Coins, coins);
        User.SetResourceValue(ResourceType.Life, 2);
        Game.Get<PopupController>().ShowPopup<BuyLivesWindow>();

        Game.Click(Terms.BuyLivesWindow.Refill);

        var bought = purchases > 0;
        AssertPlayer(Level, tries: 0, livesAfter, bought ? 0 : coins);
        Assert.Equal(bought ? [] : ["BuyLivesWindow"], bankSources);
        Assert.Equal(bought, Game.Find<BuyLivesWindow>() == null);
        Assert.Equal(purchases, Game.Get<UserPropertiesManager>().GetProperty(UserProperty.LivesBoughtCurrentLevel));
    }
}
