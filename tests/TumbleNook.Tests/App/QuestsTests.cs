/*
 * Checks the life of a quest: paid for at its start, played, left waiting for its claim, then
 * claimed, which is what offers the quests it unlocks. Start and Play drive the manager of a
 * TestPlayer, and a restart with no time passed shows what had been saved. The player begins with
 * 3 coins and with a and b on offer; c follows from a, and a, b and c make up chapter one.
 */
using TumbleNook.Game.App.Quests;

namespace TumbleNook.Tests.App;

public sealed class QuestsTests : IDisposable
{
    private readonly TestPlayer _player = new();

    private QuestsManager Quests => _player.Quests;

    private int Coins => _player.User.GetResourceAmount(ResourceType.Coins);

    private string Available => string.Concat(Quests.CurrentQuests.Select(quest => quest.Id));

    public void Dispose() => _player.Dispose();

    [Fact]
    public void AQuestIsPaidPlayedAndClaimedAndOnlyThenUnlocksOthers()
    {
        List<string> heard = [];
        Quests.QuestStartedEvent += (_, quest) => heard.Add($"started {quest.Id}");
        Quests.NewQuestsAvailableEvent += quests => heard.Add($"new {Assert.Single(quests).Id}");
        Quests.LastCompletedQuestChanged += () => heard.Add("claim");
        Quests.QuestCompletedEvent += (_, quest) => heard.Add($"completed {quest.Id}");

        Start("a");
        // Ignored, because a is still being played: no start of b is heard.
        Start("b");
        Quests.OnActionsComplete();
        Assert.Equal(["started a", "new c", "claim", "completed a"], heard);

        _player.Restart(secondsLater: 0);
        // Only the quest that waits for its claim can be completed, so this call for b changes
        // nothing. One coin is gone, a is still offered, and the new progress of 1/3 stands beside
        // a current one of 0.
        Quests.CompleteQuest(Quests.CurrentChapter.GetQuestInfo("b"));
        Assert.Equal(("ab", 2, 0, 1 / 3f), (Available, Coins, Quests.CurrentProgress, Quests.NewProgress));

        Quests.CompleteQuest(Quests.LastCompletedQuest);
        _player.Restart(secondsLater: 0);
        Assert.Equal(("bc", 1 / 3f), (Available, Quests.NewProgress));
    }

    [Fact]
    public void QuittingInTheMiddleOfAQuestRollsItBack()
    {
        Start("a");
        _player.User.GiveReward(new(RewardType.ResourceCoins, 100));

        // Nothing is saved while a quest is under way, so both its price and the 100 coins given
        // meanwhile are undone.
        _player.Restart(secondsLater: 0);

        Assert.Equal(("ab", 3, null), (Available, Coins, Quests.LastCompletedQuest));
    }

    [Fact]
    public void AWaitingClaimIsNeitherLostToTheNextQuestNorPaidForTwice()
    {
        Play("a");
        Start("a");
        Assert.Equal((2, null), (Coins, Quests.CurrentQuestForAutoPlay));

        // Starting b claims a. The restart then rolls b back with its price, but the claim holds,
        // which gives b and c on offer and 2 coins.
        Start("b");
        _player.Restart(secondsLater: 0);
        Assert.Equal(("bc", 2), (Available, Coins));
    }

    [Fact]
    public void AQuestThatCannotBePaidFailsAndLeavesSavingOn()
    {
        var failed = false;
        Quests.QuestStartFailEvent += (_, _) => failed = true;
        _player.User.SubtractResource(new(ResourceType.Coins, 3));

        Start("a");
        // Had the failed start left saving held back as a running quest does, these 7 coins would
        // be missing after the restart.
        _player.User.GiveReward(new(RewardType.ResourceCoins, 7));
        _player.Restart(secondsLater: 0);

        Assert.Equal((true, 7), (failed, Coins));
    }

    [Fact]
    public void ChaptersPayTheirRewardAndLeadToOneWithoutQuests()
    {
        List<string> completed = [];
        Quests.ChapterCompletedEvent += chapter => completed.Add(chapter.Id);
        // Each start claims the quest before it, so only c still waits afterwards and the chapter
        // is not yet complete.
        Array.ForEach(["a", "b", "c"], Play);
        Assert.False(Quests.IsCurrentChapterCompleted);
        Quests.CompleteQuest(Quests.LastCompletedQuest);
        Assert.True(Quests.IsCurrentChapterCompleted);

        Quests.CompleteCurrentChapter();
        Assert.Equal(("d", 0), (Available, Quests.QuestsNumInChapterCompleted));
        Quests.CompleteCurrentChapter();
        // Three calls report two chapters: the last chapter has no quests and is not completed.
        // Its progress must be 0, not the result of dividing by no quests.
        Quests.CompleteCurrentChapter();

        Assert.Equal(["one", "two"], completed);
        Assert.Equal(20, _player.User.GetResourceAmount(ResourceType.Stars));
        Assert.Equal((true, 0, 0), (Quests.IsCurrentChapterFinal, Quests.CurrentProgress, Quests.NewProgress));
    }

    [Fact]
    public void OnlyTheVeryFirstQuestStartsByItself()
    {
        Quests.CheckAutoStart();
        Assert.Equal("a", Quests.CurrentQuestForAutoPlay?.Id);

        Quests.OnActionsComplete();
        // Asked once while a waits for its claim and once after it; neither may start another
        // quest.
        Quests.CheckAutoStart();
        Quests.CompleteQuest(Quests.LastCompletedQuest);
        Quests.CheckAutoStart();
        Assert.Null(Quests.CurrentQuestForAutoPlay);
    }

    [Theory]
    [InlineData("one", "b", "")]
    [InlineData("two", "d", "abc")]
    [InlineData("two", "unknown", "abcd")]
    public void AutoPlayReplaysTheStoryFromItsStartWithoutPaying(string chapterId, string questId, string expected)
    {
        Play("a");
        var played = "";
        _player.AutoPlay.AutoPlayQuestStartedEvent += (_, quest) => played += quest.Id;

        // Since b is on offer from the start, nothing is replayed for it. Reaching d takes a, b
        // and c, and an id that chapter two lacks lets d play as well. The coins end at the
        // initial 3, not the 2 left by playing a.
        _player.AutoPlay.CheatSetChapterAndQuest(chapterId, questId);
        while (Quests.CurrentQuestForAutoPlay is not null)
            _player.AutoPlay.OnActionsComplete();

        Assert.Equal((expected, false, 3), (played, _player.AutoPlay.IsPlayAuto, Coins));
    }

    private void Start(string id) => Quests.StartQuest(Quests.CurrentChapter.GetQuestInfo(id));

    private void Play(string id)
    {
        Start(id);
        Quests.OnActionsComplete();
    }
}
