/*
 * Follows the quests window from the tap on a quest to what replaces it: a level, an endless run,
 * the quest paid for or the chapter's reward. The tests start from a save past the story and reach
 * their state through two helpers, one stopping at a quest with a price and one finishing a quest
 * whose claim is still pending. QuestsManager holds the state they check. Claims and payments take
 * game time, so the tests wait for windows and values to change before asserting.
 */
using TumbleNook.Game;
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.Events.BonusBlast;
using TumbleNook.Game.Ui.Hud;
using TumbleNook.Game.Ui.Levels;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Quests;
using TumbleNook.Game.Ui.Rewards;

namespace TumbleNook.Tests.Ui;

public sealed class QuestsWindowTests() : GameTest(SavedGames.PastTheStory())
{
    private QuestsManager Quests => Game.Get<QuestsManager>();

    private QuestInfo[] Chapter => Config.WorldDic.Chapters[0].Quests;

    private IEnumerable<QuestInfo> Listed => Game.All<QuestItem>().Select(row => row.QuestInfo);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AQuestOutOfReachLeadsToALevelAndWithEveryLevelWonToAnEndlessRun(bool everyLevelWon)
    {
        List<string> heard = [];
        var popups = Game.Get<PopupController>();
        popups.PopupOpenedEvent += popup => heard.Add($"opened {popup.GetType().Name}");
        popups.PopupClosedEvent += popup => heard.Add($"closed {popup.GetType().Name}");
        // One past the last level is what counts as all levels complete: with 40 levels,
        // CurrentLevel would be 41.
        if (everyLevelWon)
            Game.Get<LevelsManager>().CurrentLevel = Config.LevelsDic.LevelsInfo.Length + 1;
        var row = OpenAtAPricedQuest();
        // Drops what was heard while the quests window opened, so the list holds the click's
        // events alone. Their order matters: the next window opens before this one closes.
        heard.Clear();

        Game.Click(row.Button);
        Game.WaitUntilGone<QuestsWindow>();

        Assert.Equal(everyLevelWon, Game.Get<GameManager>().IsAllLevelsComplete);
        var next = everyLevelWon ? nameof(BonusBlastWindow) : nameof(StartLevelWindow);
        Assert.Equal([$"opened {next}", $"closed {nameof(QuestsWindow)}"], heard);
        Assert.Equal(everyLevelWon, Game.Get<BonusBlastModel>().IsEndless);
        Assert.Null(Quests.CurrentQuestForAutoPlay);
    }

    [Fact]
    public void TheQuestPaidForIsTheOneTappedEvenIfTheRowsAreRefilledWhileTheStarsFly()
    {
        var row = OpenAtAPricedQuest();
        var tapped = row.QuestInfo;
        // Grants exactly the price, so the zero balance at the end shows that the tapped quest was
        // charged.
        User.AddResource(tapped.Price);

        Game.Click(row.Button);
        Assert.Null(Quests.CurrentQuestForAutoPlay);
        // Moves the chapter on to its last quest while the payment is under way, which puts
        // another quest in the tapped row. Reading the quest from the row after this point would
        // start the wrong one.
        Game.SkipQuests(Chapter.Length - 1);
        Assert.NotSame(tapped, row.QuestInfo);
        Game.WaitUntilGone<QuestsWindow>();

        Assert.Same(tapped, Quests.CurrentQuestForAutoPlay);
        Assert.Equal(0, User.GetResourceAmount(tapped.Price.Resource));
        Assert.Null(Game.Find<QuestButton>());
    }

    [Fact]
    public void AFinishedQuestComesFirstAndHoldsTheWindowUntilItIsTickedOff()
    {
        // The search starts at index 1, so at least one quest has been completed before the one
        // found.
        var index = Array.FindIndex(Chapter, 1, quest => !quest.AutoStartLevel);
        var window = FinishAndOpen(index);

        // Neither the close nor the change of tab may take effect while the claim is pending,
        // which is why the finished quest is still listed first afterwards.
        window.Close();
        window.ShowTab(QuestsWindowTab.TabPets);
        Assert.Same(Chapter[index], Listed.First());
        Assert.DoesNotContain(Game.All<QuestItem>(), row => row.Button.Interactable);

        Game.WaitUntil(() => Quests.LastCompletedQuest == null, "the claim");
        Assert.Equal(Quests.CurrentQuests, Listed);
        Assert.All(Game.All<QuestItem>(), row => Assert.True(row.Button.Interactable));
        Assert.False(window.IsClosing);
    }

    [Fact]
    public void TheLastClaimSwapsTheWindowForTheChaptersRewardAndSoDoesOpeningItAfterARestart()
    {
        FinishAndOpen(Chapter.Length - 1);
        Game.WaitUntilGone<QuestsWindow>();
        Assert.NotNull(Game.Find<ChapterCompleteView>());

        // The reward has not been taken yet, so after the restart the first chapter is still
        // current and opening the window must lead to the reward again. Taking it moves on to the
        // second chapter.
        Game.Restart();
        Game.CloseWordOnMendedSave();
        Game.Click<QuestButton>();
        Game.WaitUntilGone<QuestsWindow>();
        Game.Click(Terms.Common.Take);

        Assert.Same(Config.WorldDic.Chapters[1], Quests.CurrentChapter);
    }

    [Fact]
    public void AQuestTickedOffBeforeTheNextStartsStaysTickedOffWhenQuittingRollsTheNextBack()
    {
        var index = Array.FindIndex(Chapter, 1, quest => !quest.AutoStartLevel);
        FinishAndOpen(index);
        Game.WaitUntil(() => Quests.LastCompletedQuest == null, "the claim");
        var next = Game.WaitFor<QuestItem>().QuestInfo;
        User.AddResource(next.Price);
        Game.Click(Game.WaitFor<QuestItem>().Button);
        Game.WaitUntil(() => Quests.CurrentQuestForAutoPlay == next, "the next quest");

        Game.Restart();
        Game.CloseWordOnMendedSave();

        var available = Quests.CurrentQuests.Select(quest => quest.Id);
        // The index counts from zero, so finishing quest 1 leaves 2 completed. The quest cut short
        // by the restart is available again and its price is back in the balance.
        Assert.Equal((index + 1, true, next.Price.Amount), (Quests.QuestsNumInChapterCompleted, available.Contains(next.Id),
            User.GetResourceAmount(next.Price.Resource)));
        Assert.False(Game.WaitFor<NewQuestMark>().IsShown);
        Game.Click<QuestButton>();
        Assert.Equal(Quests.CurrentQuests, Listed);
        Assert.All(Game.All<QuestItem>(), row => Assert.True(row.Button.Interactable));
    }

    private QuestItem OpenAtAPricedQuest()
    {
        var index = Array.FindIndex(Chapter, quest => quest.Price.Amount > 0);
        Game.SkipQuests(index);
        Game.Click<QuestButton>();
        return Game.WaitFor<QuestItem>(row => row.QuestInfo == Chapter[index]);
    }

    private QuestsWindow FinishAndOpen(int index)
    {
        // Marks the quest as the one playing and then reports its actions complete, so its scene
        // need not be played. LastCompletedQuest stays set until the window has claimed it.
        Game.SkipQuests(index).CurrentQuestForAutoPlay = Chapter[index];
        Quests.OnActionsComplete();
        // Completing the actions may already have opened the window; the button is clicked only
        // when it has not.
        if (Game.Find<QuestsWindow>() == null)
            Game.Click<QuestButton>();
        return Game.WaitFor<QuestsWindow>();
    }
}
