/*
 * Covers the two events that count wins: the streak, which gives starting boosters and is lost
 * with a lost main level, and the count, which pays at milestones. Two tests connect a controller
 * with a hand-made model to the level flow and settle levels without playing them. Others play
 * through the windows, where a streak is prepared by WinOnceInAStreakAndComeBack. The rest check
 * the marker's countdown and the marks on a long bar.
 */
using TumbleNook.Game;
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.App.Properties;
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Blast.View.Screen;
using TumbleNook.Game.Blast.View.Tutorial;
using TumbleNook.Game.Events;
using TumbleNook.Game.Events.BonusBlast;
using TumbleNook.Game.Events.Views;
using TumbleNook.Game.Events.WinCount;
using TumbleNook.Game.Events.WinSeries;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui;
using TumbleNook.Game.Ui.Levels.Won;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Rewards;
using TumbleNook.Game.Ui.Widgets;
using TumbleNook.Game.World.Tutorials;

namespace TumbleNook.Tests.Events;

public sealed class WinEventTests : EventsGame
{
    [Theory]
    [InlineData(GameEventsManager.BoosterLine)]
    [InlineData(GameEventsManager.RatingLine)]
    public void AMarkerKeepsNoTimerRunningPastItsEventsEnd(int line)
    {
        StartWithEvent(line);
        Game.Get<PopupController>().CloseAllPopups();
        // The world's marker is moved to a canvas of its own at the stage root, where its
        // countdowns are then searched.
        var marker = Game.Stage.Root.Add(new Canvas(Depths.System)).Add(Game.WaitFor<EventMarker>());
        var ended = TimeUtils.SecToTimeString2(0, Game.Stage.Localizer);
        // Single also demands that exactly one countdown is active before the finish; otherwise
        // the empty result below would mean little.
        Assert.NotEqual(ended, Assert.Single(Timers()).Shown);

        Pass(Events.GetSequenceById(line).SecondsToEventFinish + 1);

        Assert.Empty(Timers());

        IEnumerable<Countdown> Timers() => marker.Subtree().OfType<Countdown>().Where(timer => timer.ActiveInHierarchy);
    }

    [Fact]
    public void TheStreakStopsAtTheLastStepOutlivesALostBonusLevelAndEndsWithALostMainOne()
    {
        Start();
        var (model, bonus) = (new GameEventModel(), Game.Get<BonusBlastController>());
        using var series = new WinSeriesEventController(Flow);
        var (small, medium, large) = (CellType.RocketSingle, CellType.BombSmall, CellType.Rainbow);
        // Steps at 0, 2 and 4 wins. One win still gives the rocket, two and three the bomb, and
        // from four on the rainbow.
        series.Init(new WinSeriesEventInfo { Rewards = [Step(0, small), Step(2, medium), Step(4, large)] }, model);
        Assert.False(series.ShowExitBlastOverlay() || series.ShowNoMoreTurnsOverlay());

        var boosters = Enumerable.Range(0, 6).Select(_ =>
        {
            Settle(won: true);
            return series.GetStartLevelBoosters().Single();
        }).ToList();
        Assert.Equal([small, medium, medium, large, large, large], boosters);
        // Six wins were settled, yet the score stops at the 4 of the last step.
        Assert.Equal(4, model.Score);

        bonus.StartPetBlast("Dog1");
        // The streak puts no boosters on a bonus level, and losing that level leaves the score
        // alone.
        Assert.Empty(series.GetStartLevelBoosters());
        Settle(won: false);
        Assert.Equal(4, model.Score);

        Settle(won: false);
        Assert.Equal(0, model.Score);

        static WinSeriesEventRewardInfo Step(int wins, CellType booster) => new() { WinCount = wins, Boosters = [booster] };
    }

    [Fact]
    public void TheCountPaysEachMilestoneOnceAndIgnoresBonusLevelsAndWinsPastItsEnd()
    {
        Start();
        var model = new GameEventModel();
        using var count = new WinCountEventController(Flow, User);
        var cannon = RewardType.ConsumableCannon;
        count.Init(new WinCountEventInfo { Rewards = [new(2, [new(cannon, 1)]), new(3, [new(cannon, 10)])] }, model);
        // A bonus win comes first and must not count; the run is stopped so that the wins below
        // are main levels.
        Game.Get<BonusBlastController>().StartPetBlast("Dog1");
        Settle(won: true);
        Game.Get<BonusBlastController>().StopBonusBlast();

        var progress = Enumerable.Range(0, 4).Select(_ =>
        {
            Settle(won: true);
            return (model.Score, User.GetConsumableAmount(ConsumableType.Cannon));
        }).ToList();

        // The second win pays 1 cannon and the third 10 more, 11 in all. The fourth changes
        // neither score nor stock.
        Assert.Equal([(1, 0), (2, 1), (3, 11), (3, 11)], progress);
    }

    [Fact]
    public void AStreakIsAnnouncedPutsBoostersOnTheBoardWarnsBeforeItIsLostAndEndsOnTheClock()
    {
        WinOnceInAStreakAndComeBack();
        Game.Click<WinSeriesMarker>();
        Game.ClickInFront(Terms.Common.Play);
        Game.EnterLevel();
        // The one win made beforehand has put a single rocket on this board.
        Assert.Equal(1, Game.Get<BlastEventObserver>().GetSpawnedCellsCount(CellType.RocketSingle));
        Game.RunOutOfTurns();
        Game.WaitFor<WinSeriesNoMoreTurnsOverlay>();
        // One more turn takes the level out of its lost state, so that leaving by the back button
        // can be tried as well.
        Game.Get<BlastController>().ContinueGame(turns: 1);
        Game.Click<BackButton>();
        Game.Click(Terms.ExitBlast.Leave);
        // The first Leave brings the warning and the level goes on. After Close, the second Leave
        // really ends it and the streak with it.
        Game.WaitFor<WinSeriesExitBlastOverlay>();
        Assert.True(Flow.IsPlayingBlast);
        Game.Click("Close");
        Game.Click(Terms.ExitBlast.Leave);
        Game.WaitForScene(SceneNames.World);
        Assert.Equal(0, FirstLine.GetCurrentEventScore());

        Game.WaitFor<WinSeriesMarker>();
        Pass(FirstLine.SecondsToEventFinish + 1);
        Assert.Null(Game.Find<WinSeriesMarker>());
        Assert.Empty(Flow.GetEventBoosters());
    }

    [Fact]
    public void TheBuyTurnsReminderCoversNoneOfTheWarningThatTheStreakWouldBeLost()
    {
        const int LossesThatRemind = 3;
        const int CoinsThatRemind = 750;
        WinOnceInAStreakAndComeBack();
        // The losses in a row and the coins below are set so that the reminder appears along with
        // the streak's warning.
        Game.Get<UserPropertiesManager>().SetProperty(UserProperty.BlastLostContinuous, LossesThatRemind);
        User.AddResource(new ResourceData(ResourceType.Coins, CoinsThatRemind));

        Game.Click<WinSeriesMarker>();
        Game.ClickInFront(Terms.Common.Play);
        Game.EnterLevel();
        var window = Game.RunOutOfTurns();
        var warning = Game.WaitFor<WinSeriesNoMoreTurnsOverlay>();
        Game.WaitFor<BuyTurnsTutorial>();
        Game.Run(1);

        var message = Game.WaitFor<TutorialMessageView>().WorldRect;
        Assert.True(warning.ActiveInHierarchy);
        // Looks at texts that are visible and not empty, and lists those the message overlaps, so
        // a failure names the covered words.
        Assert.Empty(window.Subtree().OfType<Text>()
            .Where(text => text.ActiveInHierarchy && text.Shown != "" && text.WorldRect.Overlaps(message))
            .Select(text => text.Shown));
    }

    [Fact]
    public void AMilestoneOfTheCountIsPresentedInTheWonWindowAndNotPaidAgainAfterARestart()
    {
        // Item 1 of this line is the win count, where item 0 is the streak.
        StartWithEvent(GameEventsManager.BoosterLine, item: 1);
        var paid = new List<RewardData>();
        FirstLine.EventRewardGivenEvent += (_, _, rewards) => paid.AddRange(rewards);
        // With one win already counted, the level won below makes it two, which reaches the first
        // milestone.
        Events.AddCheatEventScore(0, 1);
        Game.WaitFor<WinCountWindow>();
        Game.ClickInFront(Terms.Common.Play);
        Game.EnterLevel();
        Game.WinLevel();

        Game.Click(Terms.Common.Continue);
        Game.WaitFor<RewardWindow>();
        // The reward is presented while the won window is still there, not after the return to the
        // world.
        Assert.NotNull(Game.Find<BlastWonWindow>());
        Assert.Equal(((WinCountEventInfo)FirstLine.CurrentEventInfo!).Rewards[0].Rewards, paid);
        var coins = Coins;

        Restart(hoursAway: 1);
        Game.Run(2);
        Assert.Equal((2, coins), (FirstLine.GetCurrentEventScore(), Coins));
        Assert.Null(Game.Find<RewardWindow>());
        // 25 hours in all since the level was won, so the event is over, and its end pays nothing
        // more.
        Restart(hoursAway: 24);
        Assert.Equal((false, coins), (FirstLine.IsActive, Coins));
    }

    /// <summary>
    /// Marks run down from the maximum. For 10 there is one at each count, 0 to 10. For 45 and 50
    /// they are 3 apart: 45 to 0 makes 16, and 50 to 2 makes 17.
    /// </summary>
    [Theory]
    [InlineData(10, 11, 0)]
    [InlineData(45, 16, 0)]
    [InlineData(50, 17, 2)]
    public void ALongCountHasItsMarksThinnedOut(int maxScore, int marks, int lowest) =>
        Assert.Equal(
            (marks, lowest), (WinCountEventView.MarkCounts(maxScore).Count(), WinCountEventView.MarkCounts(maxScore).Last()));

    /// <summary>
    /// Leaves a streak of one win, saved and loaded again an hour later while the event still runs,
    /// with the window that opens on return closed.
    /// </summary>
    private void WinOnceInAStreakAndComeBack()
    {
        StartWithEvent(GameEventsManager.BoosterLine);
        Game.WaitFor<WinSeriesWindow>();
        Game.ClickInFront(Terms.Common.Play);
        Game.EnterLevel();
        Game.WinLevel();
        Game.ReturnToWorld();
        Restart(hoursAway: 1);
        Game.Click("Close");
    }
}
