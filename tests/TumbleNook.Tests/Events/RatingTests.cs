/*
 * Follows a rating event from the points earned on a level to the table of rivals and the prize at
 * the end. The constructor starts the game with the rating line due, so each test begins with that
 * event running. Most tests add score by cheat, let the clock pass the finish and restart the
 * game, to show that a prize is paid once, whatever window or level stands in between.
 */
using TumbleNook.Game;
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Events;
using TumbleNook.Game.Events.BonusBlast;
using TumbleNook.Game.Events.Rating;
using TumbleNook.Game.Ui.Arrival;
using TumbleNook.Game.Ui.Avatars;
using TumbleNook.Game.Ui.Rewards;
using TumbleNook.Game.Ui.Saving;
using TumbleNook.Tests.Blast.Rules;

namespace TumbleNook.Tests.Events;

public sealed class RatingTests : EventsGame
{
    /// <summary>
    /// Enough to beat the rivals: the table test below finds rank 1 with it.
    /// </summary>
    private const int WinningScore = 10000;

    public RatingTests() => StartWithEvent(GameEventsManager.RatingLine);

    private BoosterEventInfo Info => (BoosterEventInfo)Config.EventsDic.EventSequences[1].EventsSequence[0].EventInfo;

    /// <summary>
    /// Reward tiers rise with the score they ask for, so the fourth holds the prize for first
    /// place.
    /// </summary>
    private int FirstPrize => CoinsIn(Info.Rewards[3].Boosters);

    [Theory]
    [InlineData(false, true, 26)]
    [InlineData(true, true, 26)]
    [InlineData(false, false, 0)]
    public void AWonLevelOfAnyKindEarnsTheWeightedSumOfWhatHappenedOnIt(bool isBonus, bool won, int points)
    {
        // Two small bombs at 3 give 6. TwoBombs is listed twice, so its one use counts twice at 10
        // and gives 20, which makes the 26 expected for a win.
        var rules = new BoosterEventRulesInfo
        {
            spawnedCells = [CellType.BombSmall],
            spawnedCellsMultipl = [new(CellType.BombSmall, 3)],
            usedBoosters = [BoosterType.TwoBombs, BoosterType.TwoBombs],
            usedBoostersMultipl = [new(BoosterType.TwoBombs, 10)],
        };
        var model = new GameEventModel();
        // Ends the line's own event before a controller with hand-made rules joins the same level
        // flow.
        RatingLine.OnCurrentEventFinished();
        using var rating = new BoosterEventController(Flow, Game.Get<BlastEventObserver>());
        rating.Init(new BoosterEventInfo { EventRules = rules }, model);
        if (isBonus)
            Game.Get<BonusBlastController>().StartPetBlast("Dog1");

        var level = new TestLevel("""
            R R G G
            B B Y Y
            """);
        Flow.StartLevelInfo(level.ToLevelInfo(), [BoosterType.TwoBombs], [CellType.BombSmall, CellType.BombSmall], false);
        if (won)
            Flow.CompleteLevel(fromCheatMenu: true);
        else
            Flow.LoseGame(Flow.BlastType);

        // Points at stake are back at zero after a win and after a loss; a win has moved them into
        // the score.
        Assert.Equal((points, 0), (model.Score, rating.PointsAtStake));
    }

    [Fact]
    public void PassingTheThresholdLeadsIntoTheTableAndTheEndPaysOnce()
    {
        // ToList fixes names and final scores now, to compare them with those read from the save
        // after the restart.
        var rivals = RatingLine.GetModel().FakeAccountInfo.Select(rival => (rival.Name, rival.MaxScore)).ToList();
        Assert.Equal(Info.BotsCount, rivals.DistinctBy(rival => rival.Name).Count());
        User.AddBooster(new(BoosterType.TripleRocketAndRainbow, 1));
        // UsageCount serves as the score a tier asks for. One point less leaves the player just
        // outside the table, so the level won next has to carry the score over the threshold.
        var before = Info.Rewards[0].UsageCount - 1;
        Events.AddCheatEventScore(1, before);
        Game.WaitFor<BoosterEventStartPopupView>();
        Game.ClickInFront(Terms.Common.Play);
        Game.EnterLevel(BoosterType.TripleRocketAndRainbow);
        Game.WinLevel();
        Game.ReturnToWorld();
        Assert.True(Game.WaitFor<BoosterEventStartPopupView>().IsPlayingAnimation);
        Game.WaitFor<BoosterEventRatingView>();
        var score = RatingLine.GetCurrentEventScore();
        Assert.True(score > before);

        // The event outlasts these 30 hours, so the same rivals and the same score have to come
        // back from the save.
        Restart(hoursAway: 30);
        Assert.Equal(rivals, RatingLine.GetModel().FakeAccountInfo.Select(rival => (rival.Name, rival.MaxScore)));
        Assert.Equal(score, RatingLine.GetCurrentEventScore());
        Game.Click<RaitingRowView>();
        Game.WaitFor<ChangeAvatarPopup>();
        Game.Click("Close");
        Game.Click<ShowCurrentEventPopupOnClick>();
        // The prize is looked up while the event still runs, with the score that the finish will
        // be settled on.
        var (coins, prize) = (Coins, CoinsIn(RatingLine.GetModel().FindReward(score)!.Value.Boosters));
        Pass(RatingLine.SecondsToEventFinish + 1);
        Game.WaitFor<RewardWindow>();
        Assert.Equal(coins + prize, Coins);

        Restart();
        Game.Run(1);
        Assert.Equal(coins + prize, Coins);
        Assert.Null(Events.GetPrioritySequence());
    }

    [Fact]
    public void ARewardThatFallsDueDuringALevelSurvivesARestartAndIsPaidOnce()
    {
        Events.AddCheatEventScore(1, WinningScore);
        Flow.StartGame([]);
        Game.WaitForScene(SceneNames.Blast);
        Pass(RatingLine.SecondsToEventFinish + 1);
        // The event is over and its reward is noted as due, but no coins are paid while the level
        // is being played.
        Assert.Equal((false, true, 0), (RatingLine.IsActive, Events.NeedToGetReward, Coins));

        Restart();
        Game.WaitFor<BoosterEventRatingView>();
        Assert.Equal(1, Game.WaitFor<RaitingRowView>(row => row.Interactable).Rank);
        Assert.Equal(FirstPrize, Coins);

        Restart();
        Game.Run(1);
        Assert.Equal(FirstPrize, Coins);
    }

    [Fact]
    public void TheTableOfAnEventThatEndedWhileTheGameWasClosedWaitsForTheWindowOfAMendedSave()
    {
        Events.AddCheatEventScore(1, WinningScore);
        Flow.StartGame([]);
        Game.WaitForScene(SceneNames.Blast);
        Pass(RatingLine.SecondsToEventFinish + 1);

        // The changed avatar id in the closed save is what brings up SaveKeptWindow at the next
        // start.
        Restart(edit: save => save.User.AvatarId = 77);
        Game.WaitFor<SaveKeptWindow>();
        // Two seconds give the table time to appear too early, if it were going to.
        Game.Run(2);
        Assert.Null(Game.Find<BoosterEventRatingView>());
        Game.Click(Terms.Common.Ok);

        Game.WaitFor<BoosterEventRatingView>();
        Assert.Equal(FirstPrize, Coins);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyARatingThatStillRunsWarnsThePlayerWhoIsOutOfTurns(bool isOver)
    {
        Game.ClickInFront(Terms.Common.Play);
        Game.EnterLevel();
        if (isOver)
            Pass(RatingLine.SecondsToEventFinish + 1);

        Game.RunOutOfTurns();

        // The line keeps its event info after the finish, so the info alone cannot tell whether
        // the warning is due.
        Assert.Same(Info, RatingLine.CurrentEventInfo);
        Assert.Equal(!isOver, Game.Find<BoosterNoMoreTurnsOverlay>() != null);
    }

    [Fact]
    public void TheResultWaitsForTheWelcomeBackButTheRewardDoesNot()
    {
        Events.AddCheatEventScore(1, WinningScore);

        // Calls Game.Restart itself, because the Restart helper keeps the player from being
        // welcomed back.
        Game.Restart(TimeSpan.FromDays(5));
        Game.WaitFor<WelcomeBackWindow>();
        Game.Run(1);
        // The prize is already paid behind the welcome window; just the table has to wait.
        Assert.Equal(FirstPrize, Coins);
        Assert.Null(Game.Find<BoosterEventRatingView>());

        Game.Click(Terms.Common.Take);
        Game.WaitFor<BoosterEventRatingView>();
        Game.WaitFor<RewardWindow>();
        Assert.Equal(FirstPrize + CoinsIn(Config.MiscDic.WelcomeBackRewards), Coins);
    }
}
