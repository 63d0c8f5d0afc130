using TumbleNook.Game;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.Ui.Hud;
using TumbleNook.Game.Ui.Levels;
using TumbleNook.Game.Ui.Quests;
using TumbleNook.Game.Ui.Rewards;

namespace TumbleNook.Tests.Ui;

public sealed class QuestsWindowTests : IDisposable
{
    private readonly TestGame _game = SavedGames.PastTheStory();

    private QuestsManager Quests => _game.Get<QuestsManager>();

    private QuestInfo[] Chapter => _game.Get<GameDictionary>().WorldDic.Chapters[0].Quests;

    private IEnumerable<QuestInfo> Listed => _game.All<QuestItem>().Select(row => row.QuestInfo);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AQuestOutOfReachLeadsToALevel()
    {
        _game.Click(OpenAtAPricedQuest().Button);

        _game.WaitUntilGone<QuestsWindow>();
        Assert.NotNull(_game.Find<StartLevelWindow>());
        Assert.Null(Quests.CurrentQuestForAutoPlay);
    }

    [Fact]
    public void TheQuestPaidForIsTheOneTappedEvenIfTheRowsAreRefilledWhileTheStarsFly()
    {
        var row = OpenAtAPricedQuest();
        var tapped = row.QuestInfo;
        _game.Get<UserManager>().AddResource(tapped.Price);

        _game.Click(row.Button);
        Assert.Null(Quests.CurrentQuestForAutoPlay);
        _game.SkipQuests(Chapter.Length - 1);
        Assert.NotSame(tapped, row.QuestInfo);
        _game.WaitUntilGone<QuestsWindow>();

        Assert.Same(tapped, Quests.CurrentQuestForAutoPlay);
        Assert.Equal(0, _game.Get<UserManager>().GetResourceAmount(tapped.Price.Resource));
        Assert.Null(_game.Find<QuestButton>());
    }

    [Fact]
    public void AFinishedQuestComesFirstAndHoldsTheWindowUntilItIsTickedOff()
    {
        var index = Array.FindIndex(Chapter, 1, quest => !quest.AutoStartLevel);
        var window = FinishAndOpen(index);

        window.Close();
        window.ShowTab(QuestsWindowTab.TabPets);
        Assert.Same(Chapter[index], Listed.First());
        Assert.DoesNotContain(_game.All<QuestItem>(), row => row.Button.Interactable);

        _game.WaitUntil(() => Quests.LastCompletedQuest == null, "the claim");
        Assert.Equal(Quests.CurrentQuests, Listed);
        Assert.All(_game.All<QuestItem>(), row => Assert.True(row.Button.Interactable));
        Assert.False(window.IsClosing);
    }

    [Fact]
    public void TheLastClaimSwapsTheWindowForTheChaptersRewardAndSoDoesOpeningItAfterARestart()
    {
        FinishAndOpen(Chapter.Length - 1);
        _game.WaitUntilGone<QuestsWindow>();
        Assert.NotNull(_game.Find<ChapterCompleteView>());

        _game.Restart();
        _game.Click<QuestButton>();
        _game.WaitUntilGone<QuestsWindow>();
        _game.Click(Terms.Common.Take);

        Assert.Same(_game.Get<GameDictionary>().WorldDic.Chapters[1], Quests.CurrentChapter);
    }

    private QuestItem OpenAtAPricedQuest()
    {
        var index = Array.FindIndex(Chapter, quest => quest.Price.Amount > 0);
        _game.SkipQuests(index);
        _game.Click<QuestButton>();
        return _game.WaitFor<QuestItem>(row => row.QuestInfo == Chapter[index]);
    }

    private QuestsWindow FinishAndOpen(int index)
    {
        _game.SkipQuests(index).CurrentQuestForAutoPlay = Chapter[index];
        Quests.OnActionsComplete();
        if (_game.Find<QuestsWindow>() == null)
            _game.Click<QuestButton>();
        return _game.WaitFor<QuestsWindow>();
    }
}
