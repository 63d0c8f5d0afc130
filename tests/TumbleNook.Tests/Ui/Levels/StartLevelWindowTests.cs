/*
 * Checks the window that starts a level: buying and choosing boosters, starting with and without a
 * life, the bonus for hard levels and the case of no level left. Open shows it through the popup
 * controller, with default options unless a test passes its own. Coin prices and rewards are read
 * from the config or the levels manager, so the tests do not depend on their exact amounts.
 */
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.App.Properties;
using TumbleNook.Game.Bank.Shop;
using TumbleNook.Game.Ui.Levels;
using TumbleNook.Game.Ui.Lives;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Widgets;

namespace TumbleNook.Tests.Ui.Levels;

public sealed class StartLevelWindowTests : LoopGame
{
    /// <summary>
    /// Looked up anew at each use, so a test gets the view that is on screen at that moment.
    /// </summary>
    private StartLevelBooster Bombs => Game.WaitFor<StartLevelBooster>(view => view.BoosterType == BoosterType.TwoBombs);

    [Fact]
    public void DoubleClicksBuyOnePackAndSpendOneBooster()
    {
        var price = Config.ShopDic.GetChargeBoosterOption(BoosterType.TwoBombs).ShopOptionInfo.Price;
        Open();
        Game.Click(Bombs);
        // None is owned, so clicking the booster led to its price. A pack holds 3, and a second
        // purchase would make it 6.
        DoubleClick(Game.WaitFor<PriceButton>());
        var bought = User.GetBoosterAmount(BoosterType.TwoBombs);
        Game.Click(Bombs);

        // One start spends 1 of the 3 boosters and leaves 2; a second would leave fewer.
        DoubleClick(Game.WaitFor<StartLevelCard>().PlayButton);
        Game.WaitForScene(SceneNames.Blast);

        Assert.Null(Game.Find<StartLevelWindow>());
        Assert.Equal((3, 2), (bought, User.GetBoosterAmount(BoosterType.TwoBombs)));
        AssertPlayer(Level, tries: 0, lives: 5, StartCoins - price.Amount);
    }

    [Fact]
    public void AStartWithoutALifeSpendsNothingAndTheWindowKeepsFollowingTheWallet()
    {
        User.SetResourceValue(ResourceType.Life, 0);
        User.AddBooster(new(BoosterType.TwoBombs, 1));
        Open();
        Game.Click(Bombs);
        Game.Click(Game.WaitFor<StartLevelCard>().PlayButton);
        Game.WaitFor<BuyLivesWindow>();

        User.AddBooster(new(BoosterType.TwoBombs, 6));

        Assert.False(Flow.IsPlayingBlast);
        // 1 + 6 makes 7, so the refused start did not spend the selected booster.
        Assert.Equal("7", Bombs.Subtree().OfType<Text>().Single().Shown);
    }

    [Theory]
    [InlineData(0, null)]
    [InlineData(7, "two_bombs")]
    public void ALockedBoosterIsNeitherOfferedNorSelectedEvenWhenOwned(int wins, string? offered)
    {
        Game.Get<UserPropertiesManager>().SetProperty(UserProperty.BlastWonTotal, wins);
        User.AddBooster(new(BoosterType.TripleRocketAndRainbow, 3));
        BuyBoosterWindowOptions? offer = null;
        // Joined before opening, since the offer comes up by itself with the window.
        Game.Get<ShopController>().OnBuyWindowOpenedEvent += options => offer = options;

        Open(new(ShowTryBoosterWindow: true));
        var selector = Game.WaitFor<StartLevelBoostersSelector>();
        // Selecting by a direct call does not go through a click on the view, so the selector
        // itself must refuse the locked type.
        selector.SelectBooster(BoosterType.TripleRocketAndRainbow);

        Assert.Equal(offered, offer?.ShopOptionInfo.Sku);
        Assert.Empty(selector.GetSelectedBoosters());
        Assert.True(offer is null or { AutoOpened: true, ShowUseButton: false });
    }

    [Fact]
    public void TheHardBonusIsShownForAFirstTryOnlyAndFollowsTheLevelsRewards()
    {
        UseLevel(new() { IsHard = true });
        var levels = Game.Get<LevelsManager>();
        Assert.Contains($"{CoinsAtStake()}", Bonus()!);

        levels.HandleLevelLost();
        Assert.Null(Bonus());

        levels.CheatSetLastBlastWon();
        Assert.Contains($"{CoinsAtStake()}", Bonus()!);

        // Computed at each call, because the rewards can change between the looks.
        int CoinsAtStake() => levels.CurrentLevelRewards.Single(reward => reward.RewardType == RewardType.ResourceCoins).Value;

        // Opens the window again for each look, so the bonus reflects the latest win or loss. Null
        // means that no bonus view is shown.
        IEnumerable<string>? Bonus()
        {
            Open();
            return Game.Find<HardLevelBonusView>()?.Subtree().OfType<Text>().Select(text => text.Shown);
        }
    }

    [Fact]
    public void WithEveryLevelWonTheWindowDoesNotOpen()
    {
        // Far past the 23 levels of the ladder, so there is no level to start.
        Game.Get<LevelsManager>().CurrentLevel = int.MaxValue;

        Open();

        Assert.Empty(Game.Get<PopupController>().OpenedPopups);
    }

    private void Open(StartLevelWindowOptions options = default) =>
        Game.Get<PopupController>().ShowPopup<StartLevelWindow, StartLevelWindowOptions>(options);
}
