/*
 * Plays levels through the interface and checks what a win, a loss, a bought helper or leaving
 * does to the player. The base class supplies a board that one tap decides, so a test picks its
 * outcome with WinningTap or LosingTap. A listener adds up the coins of each win, and AssertPlayer
 * holds that total against both the wallet and the save on disk. The last three tests leave the
 * rules aside and look at the loading curtain, the order of scene loads and requests that overlap.
 */
using TumbleNook.Game;
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.App.Sound;
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Blast.View;
using TumbleNook.Game.Blast.View.Screen;
using TumbleNook.Game.Ui.Hud;
using TumbleNook.Game.Ui.Levels;
using TumbleNook.Game.Ui.Levels.Won;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Widgets;

namespace TumbleNook.Tests.Ui.Levels;

public sealed class LevelLoopTests : LoopGame
{
    private int _coinsWon;

    /// <summary>
    /// The base constructor has already built the game, so the event can be joined here. Single
    /// demands exactly one coin reward per win and throws otherwise.
    /// </summary>
    public LevelLoopTests() =>
        Flow.LevelWonEvent += win =>
            _coinsWon += win.WinRewards.Single(reward => reward.RewardType == RewardType.ResourceCoins).Value;

    [Fact]
    public void AWinWaitsForTheBoardPaysOnceAndCannotBeLeftOrLost()
    {
        Game.EnterLevel();
        // Raw clicks at screen points, so Back is pressed right after the winning tap. No leave
        // question may open once the level is decided.
        Game.Host.Click(Game.ScreenPointOf(WinningTap));
        Game.Host.Click(Game.Middle(Game.WaitFor<BackButton>()));
        Assert.Empty(Game.Get<PopupController>().OpenedPopups);

        Game.WaitFor<BlastWonWindow>();
        // The window may come up only when the board has finished moving.
        Assert.False(Game.WaitFor<BlastView>().IsPlayingAnimation);
        Assert.Contains(_coinsWon.ToString(), Game.Texts());
        Game.ReturnToWorld();

        Assert.Null(Game.Find<BlastWonWindow>());
        Assert.Equal(1, User.GetResourceAmount(ResourceType.Stars));
        AssertPlayer(Level + 1, tries: 0, lives: 5, StartCoins + _coinsWon);
    }

    [Fact]
    public void ALossCostsALifeAndTheRetryStaysOnTheBoardButARefusedOneGoesHome()
    {
        Game.EnterLevel();
        var board = Game.WaitFor<BlastView>();
        GiveUp();
        AssertPlayer(Level, tries: 1, lives: 4, StartCoins);
        // Four lives are left, so the booster offer that comes with the last life must not appear.
        Assert.Null(Game.Find<BuyBoosterWindow>());

        Game.Click(Terms.StartLevelWindow.Retry);
        Game.WaitUntilGone<StartLevelWindow>();
        // Two seconds give an unwanted scene load time to replace the board before its identity is
        // compared.
        Game.Run(2);
        Assert.Same(board, Game.Find<BlastView>());
        Assert.True(Flow.IsPlayingBlast);

        GiveUp();
        // A button's name alone does not tell which window it belongs to, so its owner is checked
        // as well.
        Game.Click<Button>(button => button.Name == "Close" && button.Closest<StartLevelWindow>() != null);
        Game.WaitForScene(SceneNames.World);
        AssertPlayer(Level, tries: 2, lives: 3, StartCoins);
    }

    [Fact]
    public void BoughtTurnsArePaidOnceAndWinTheLevel()
    {
        var offer = Config.MiscDic.BuyTurnsInfos[0];
        Game.EnterLevel();
        Game.TapCell(LosingTap);
        var window = Game.WaitFor<NoMoreTurnsWindow>();
        Assert.Contains(Game.Texts(), text => text.Contains($"with {offer.AdditionalTurnsCount} more turns"));

        // The second click lands on the same spot and must not buy another set of turns; the price
        // is taken off once below.
        DoubleClick(window.ContinueButton);
        Assert.Null(Game.Find<NoMoreTurnsWindow>());
        AssertPlayer(Level, tries: 0, lives: 5, StartCoins - offer.AdditionalTurnsPrice.Amount);

        Game.WinLevel();
        Game.ReturnToWorld();
        AssertPlayer(Level + 1, tries: 0, lives: 5, StartCoins - offer.AdditionalTurnsPrice.Amount + _coinsWon);
    }

    [Fact]
    public void TurnsBeyondThePurseLeadToTheBankAndLeaveTheOfferOpen()
    {
        List<string> sources = [];
        Game.Get<GamePopupsHelper>().BankOpenedForNotEnoughResourcesEvent += sources.Add;
        User.SetResourceValue(ResourceType.Coins, 1);
        Game.EnterLevel();
        Game.TapCell(LosingTap);

        // One coin cannot pay for the offer, so the click must report the asking window to the
        // bank and leave the purse alone.
        Game.Click(Game.WaitFor<NoMoreTurnsWindow>().ContinueButton);

        Assert.Equal(["NoMoreTurnsWindow"], sources);
        Assert.NotNull(Game.Find<NoMoreTurnsWindow>());
        AssertPlayer(Level, tries: 0, lives: 5, coins: 1);
    }

    [Fact]
    public void LeavingMidLevelAsksFirstAndThenCostsALife()
    {
        Game.EnterLevel();
        Game.Click<BackButton>();
        Game.Click(Terms.ExitBlast.Stay);
        Assert.True(Flow.IsPlayingBlast);

        // Leaving an unfinished level counts as a failed try: tries go from 0 to 1 and lives from
        // 5 to 4.
        Game.ReturnToWorld();

        AssertPlayer(Level, tries: 1, lives: 4, StartCoins);
    }

    /// <summary>
    /// The ladder repeats one level, so the number alone decides: 22 gives pieces and 21 does not.
    /// </summary>
    [Theory]
    [InlineData(Level, true)]
    [InlineData(Level - 1, false)]
    public void PuzzlePiecesArePromisedAndAtStakeOnlyOnALevelThatGivesThem(int level, bool givesPieces)
    {
        Game.Get<LevelsManager>().CurrentLevel = level;
        Game.OpenStartWindow();
        Assert.Equal(givesPieces, Game.Texts().Contains(Game.Stage.Localizer.Get(Terms.StartLevelWindow.PuzzleReward)));

        Game.EnterLevel();
        Game.Click<BackButton>();
        Assert.Equal(givesPieces, Game.WaitFor<ExitBlastWindow>() is ExitPuzzleBlastWindow);

        Game.Click(Terms.ExitBlast.Stay);
        Game.TapCell(LosingTap);
        Game.WaitFor<NoMoreTurnsWindow>();
        // The third place that must agree, after the start window and the leave question.
        Assert.Equal(givesPieces, Game.Find<PuzzleLostBubble>() != null);
    }

    [Fact]
    public void WinningTheLastLevelLeadsToAWorldWithoutAPlayButton()
    {
        // The ladder has 23 levels, so play starts on 23 and the win moves the player to 24, one
        // past the end.
        Game.Get<LevelsManager>().CurrentLevel = Config.LevelsDic.LevelsInfo.Length;
        Game.EnterLevel();
        Game.WinLevel();
        Game.ReturnToWorld();

        Assert.True(Flow.IsAllLevelsComplete);
        Assert.Null(Game.Find<PlayButton>());
        AssertPlayer(Config.LevelsDic.LevelsInfo.Length + 1, tries: 0, lives: 5, StartCoins + _coinsWon);
    }

    [Fact]
    public void TheLeaveQuestionGoesDeadWhenTheLevelIsWonUnderIt()
    {
        Game.EnterLevel();
        Game.Click<BackButton>();
        // Forces the win while the question is still open, then closes the win window so that the
        // question's Leave can be clicked.
        Flow.CompleteLevel(fromCheatMenu: true);
        Game.WaitFor<BlastWonWindow>().Close();

        Game.Click(Terms.ExitBlast.Leave);

        // A question that still worked would bring down the curtain and take a life for a level
        // already won.
        Assert.Null(Game.Find<BlastLoadingView>());
        AssertPlayer(Level + 1, tries: 0, lives: 5, StartCoins + _coinsWon);
    }

    [Fact]
    public void TheLastLifeBringsABoosterOfferAndNoLifeARefill()
    {
        // From two lives the first loss leaves one, which brings the booster offer, and the second
        // leaves none, which brings the refill.
        User.SetResourceValue(ResourceType.Life, 2);
        User.AddBooster(new(BoosterType.Rainbow, 1));
        Game.EnterLevel();
        GiveUp();

        Game.Click(Terms.BuyBoosterWindow.Use);
        Assert.Equal([BoosterType.Rainbow], Game.WaitFor<StartLevelBoostersSelector>().GetSelectedBoosters());
        // Clicking the selected booster again takes the choice back, so the retry starts without
        // it.
        Game.Click<StartLevelBooster>(view => view.Selected);
        Game.Click(Terms.StartLevelWindow.Retry);
        Game.WaitUntilGone<StartLevelWindow>();
        GiveUp();
        AssertPlayer(Level, tries: 2, lives: 0, StartCoins);

        // With no lives this click opens the refill instead of starting. Once that is paid, Retry
        // has to be clicked again, and the new start leaves the try count at 2.
        Game.Click(Terms.StartLevelWindow.Retry);
        Game.Click(Terms.BuyLivesWindow.Refill);
        Game.Click(Terms.StartLevelWindow.Retry);

        Assert.True(Flow.IsPlayingBlast);
        AssertPlayer(Level, tries: 2, lives: 5, StartCoins - Config.MiscDic.RestoreLivesPrice.Amount);
    }

    [Fact]
    public void AConsumableIsBoughtTakenUpAloneAndSpentWithoutATurn()
    {
        var pickaxe = Config.ConsumablesDic.GetConsumableInfo(ConsumableType.Pickaxe);
        Game.EnterLevel();
        var button = Game.WaitFor<UseConsumableButton>(each => each.ConsumableType == ConsumableType.Pickaxe);

        // With no pickaxe owned the button opens the offer; after the purchase the same click
        // takes the pickaxe up.
        Game.Click(button);
        Game.Click(Terms.Common.Buy);
        Assert.Null(Game.Find<BuyConsumableWindow>());
        Game.Click(button);
        Assert.Equal([button], Game.All<UseConsumableButton>().Where(other => other.Interactable));
        // As an ordinary tap this would use up the only turn. The pickaxe is taken from its own
        // count instead, so TurnsLeft stays 1.
        Game.TapCell(LosingTap);
        Game.Run(2);

        Assert.All(Game.All<UseConsumableButton>(), other => Assert.True(other is { Interactable: true, Selected: false }));
        Assert.Equal($"{pickaxe.BuyAmount - 1}", button.Subtree().OfType<Text>().Single().Shown);
        Assert.Equal((1, StartCoins - pickaxe.BuyPrice.Amount), (Game.Get<BlastController>().TurnsLeft, Coins));
    }

    [Fact]
    public void TheSettingsPanelStaysForItsOwnSwitchesAndGoesAtAClickBesideIt()
    {
        Game.EnterLevel();
        Game.Click<BlastSettingsButton>();
        var panel = Game.WaitFor<SettingsPanel>();

        Game.Click<ToggleMusicButton>();
        Assert.True(panel.IsVisible);
        Assert.False(Game.Get<MusicManager>().MusicEnabled);

        // The button that opened the panel is not one of the panel's switches, so this click puts
        // it away.
        Game.Click<BlastSettingsButton>();
        Assert.False(panel.IsVisible);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.8f)]
    public void TheCurtainLiftsOnTheLastSceneAskedFor(float secondsBetween)
    {
        Flow.StartGame([]);
        // The second request comes 0.1 or 0.8 seconds after the first, and either way World must
        // end up as the sole open scene.
        Game.Run(secondsBetween);
        Game.Get<BlastLoadingView>().ShowAndLoadScene(SceneNames.World);

        Game.WaitUntilGone<BlastLoadingView>();

        Assert.Equal([SceneNames.World], Game.Stage.Scenes.OpenScenes);
    }

    [Fact]
    public void TheCurtainCoversTheStageWhileASceneIsBuiltAndNotOnceItRises()
    {
        List<bool> coveredAtLoad = [];
        // Covered is sampled inside the load event, because that moment has passed by the time the
        // curtain is gone.
        Game.Get<SceneLoader>().SceneLoadedEvent += _ => coveredAtLoad.Add(Game.Stage.Covered);

        Flow.StartGame([]);
        Game.WaitUntilGone<BlastLoadingView>();
        Assert.Equal([true], coveredAtLoad);
        Assert.False(Game.Stage.Covered);

        Game.Get<BlastLoadingView>().ShowAndLoadScene(SceneNames.World);
        // A tenth of a second into the new show the curtain must not count as covering the stage
        // yet.
        Game.Run(0.1f);
        Assert.False(Game.Stage.Covered);
        Game.WaitUntilGone<BlastLoadingView>();
        // The list still holds the first load's entry, so the second load adds one more true.
        Assert.Equal([true, true], coveredAtLoad);
    }

    [Fact]
    public void ASceneAskedForDuringALoadIsLoadedNext()
    {
        List<string> loaded = [];
        var loader = Game.Get<SceneLoader>();
        loader.SceneLoadedEvent += loaded.Add;
        // The handler also runs when World itself starts loading and asks for World again. The two
        // loads expected below show that this repeat must not add a third.
        loader.LoadingStartedEvent += _ => Game.Get<BlastLoadingView>().ShowAndLoadScene(SceneNames.World);

        Flow.StartGame([]);
        Game.WaitUntilGone<BlastLoadingView>();

        Assert.Equal([SceneNames.Blast, SceneNames.World], loaded);
    }

    /// <summary>
    /// Spends the only turn on a group without red, which opens the turns offer, and then declines
    /// it. It needs a level in play with that turn unspent.
    /// </summary>
    private void GiveUp()
    {
        Game.TapCell(LosingTap);
        Game.Click(Terms.NoMoreTurnsWindow.GiveUp);
    }
}
