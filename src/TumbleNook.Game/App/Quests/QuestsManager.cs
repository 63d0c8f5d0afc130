using TumbleNook.Game.App.Cloud;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Saving;

namespace TumbleNook.Game.App.Quests;

public delegate void QuestEvent(ChapterInfo chapterInfo, QuestInfo questInfo);

/// <summary>
/// The player's place in the story. A quest of the current chapter is in turn locked, available, running (paid for, its script
/// playing), awaiting its claim in the quests window, and claimed, which unlocks the quests that require it.
/// </summary>
public sealed class QuestsManager(
    GameDictionary gameDictionary, UserManager userManager, IRewardFilter rewardFilter, CloudSaveManager cloudSave) : ISavable
{
    public event Action<IReadOnlyList<QuestInfo>>? QuestsUpdatedEvent;

    /// <summary>The price is about to be paid.</summary>
    public event QuestEvent? BeforeQuestStartedEvent;

    public event QuestEvent? QuestStartedEvent;

    /// <summary>The player cannot pay the price.</summary>
    public event QuestEvent? QuestStartFailEvent;

    /// <summary>The script has finished; the quest now awaits its claim.</summary>
    public event QuestEvent? QuestCompletedEvent;

    public event Action? LastCompletedQuestChanged;

    public event Action? NeedToSaveEvent;

    /// <summary>The quests that claiming the finishing one will unlock.</summary>
    public event Action<IReadOnlyList<QuestInfo>>? NewQuestsAvailableEvent;

    /// <summary>Carries the completed chapter; the next one is already current.</summary>
    public event Action<ChapterInfo>? ChapterCompletedEvent;

    public ChapterInfo CurrentChapter { get; private set; } = gameDictionary.WorldDic.Chapters[0];

    /// <summary>The available quests in the chapter's order, the running or unclaimed one among them.</summary>
    public IReadOnlyList<QuestInfo> CurrentQuests { get; private set; } = [];

    /// <summary>The running quest, whoever started it. It is never saved.</summary>
    public QuestInfo? CurrentQuestForAutoPlay { get; set; }

    /// <summary>The claimed quests of the current chapter.</summary>
    public HashSet<string> CompletedQuestIdsForAutoPlay { get; } = [];

    /// <summary>The quest that awaits its claim.</summary>
    public QuestInfo? LastCompletedQuest { get; private set; }

    public int QuestsNumInChapterCompleted => CompletedQuestIdsForAutoPlay.Count;

    public int QuestsNumInChapterTotal => CurrentChapter.Quests.Length;

    public float CurrentProgress => Progress(QuestsNumInChapterCompleted);

    /// <summary>The progress once the waiting claim is made.</summary>
    public float NewProgress => Progress(QuestsNumInChapterCompleted + (LastCompletedQuest is null ? 0 : 1));

    public bool IsCurrentChapterCompleted => QuestsNumInChapterCompleted == QuestsNumInChapterTotal;

    /// <summary>The story ends with a chapter that has no quests.</summary>
    public bool IsCurrentChapterFinal => QuestsNumInChapterTotal == 0;

    /// <summary>What completing the current chapter would pay now.</summary>
    public RewardData[] ChapterRewards =>
        rewardFilter.Obtainable(gameDictionary.MiscDic.GetMiscRewards(CurrentChapter.RewardId) ?? []);

    private IReadOnlyList<ChapterInfo> Chapters => gameDictionary.WorldDic.Chapters;

    public void StartQuest(QuestInfo questInfo)
    {
        if (CurrentQuestForAutoPlay is not null || questInfo == LastCompletedQuest)
            return;

        if (!userManager.HasResources(questInfo.Price, animateCounters: false))
        {
            QuestStartFailEvent?.Invoke(CurrentChapter, questInfo);
            return;
        }

        // Only one claim can wait, and the one that does was paid for.
        CompleteQuest(LastCompletedQuest);

        BeforeQuestStartedEvent?.Invoke(CurrentChapter, questInfo);
        userManager.SubtractResource(questInfo.Price);
        CurrentQuestForAutoPlay = questInfo;
        QuestStartedEvent?.Invoke(CurrentChapter, questInfo);
    }

    /// <summary>The world reports that the running quest's script has finished.</summary>
    public void OnActionsComplete()
    {
        if (CurrentQuestForAutoPlay is not { } quest)
            return;

        EvalNewQuests(quest);
        LastCompletedQuest = quest;
        LastCompletedQuestChanged?.Invoke();
        CurrentQuestForAutoPlay = null;
        QuestCompletedEvent?.Invoke(CurrentChapter, quest);
        NeedToSaveEvent?.Invoke();
    }

    /// <summary>Claims the quest if it is the one that waits.</summary>
    public void CompleteQuest(QuestInfo? questInfo)
    {
        if (questInfo is null || questInfo != LastCompletedQuest)
            return;

        LastCompletedQuest = null;
        CompletedQuestIdsForAutoPlay.Add(questInfo.Id);
        UpdateCurrentQuests();
        LastCompletedQuestChanged?.Invoke();
        NeedToSaveEvent?.Invoke();
        cloudSave.Save("quest_completed");
    }

    /// <summary>Gives the chapter's reward and moves to the next chapter, if there is one.</summary>
    public void CompleteCurrentChapter()
    {
        var completed = CurrentChapter;
        userManager.GiveRewards(ChapterRewards);
        if (Chapters.SkipWhile(chapter => chapter.Id != completed.Id).ElementAtOrDefault(1) is { } next)
        {
            SetCurrentChapter(next.Id);
            NeedToSaveEvent?.Invoke();
            ChapterCompletedEvent?.Invoke(completed);
        }
    }

    /// <summary>Starts the story for a player who has not finished its first quest.</summary>
    public void CheckAutoStart()
    {
        var isNewPlayer = CurrentChapter.Id == Chapters[0].Id && QuestsNumInChapterCompleted == 0 && LastCompletedQuest is null;
        if (gameDictionary.WorldDic.AutoStartFirstQuest && isNewPlayer && CurrentQuests is [var first, ..])
            StartQuest(first);
    }

    public void SetCurrentChapter(string chapterId)
    {
        CurrentChapter = gameDictionary.WorldDic.GetChapterById(chapterId);
        CompletedQuestIdsForAutoPlay.Clear();
        UpdateCurrentQuests();
    }

    public void UpdateCurrentQuests()
    {
        CurrentQuests = GetAvailableQuest(CompletedQuestIdsForAutoPlay, CurrentChapter);
        QuestsUpdatedEvent?.Invoke(CurrentQuests);
    }

    public void OnAutoPlayComplete() => NeedToSaveEvent?.Invoke();

    public void Load(SaveModel saveModel)
    {
        var save = saveModel.Quests;
        SetCurrentChapter(save.CurrentChapterId.Length > 0 ? save.CurrentChapterId : Chapters[0].Id);
        if (save.LastCompletedQuestId.Length > 0)
        {
            LastCompletedQuest = CurrentChapter.GetQuestInfo(save.LastCompletedQuestId);
            LastCompletedQuestChanged?.Invoke();
        }

        CompletedQuestIdsForAutoPlay.UnionWith(save.CompletedQuestIds);
        UpdateCurrentQuests();
    }

    public void Save(SaveModel saveModel) => saveModel.Quests = new QuestsSave
    {
        CurrentChapterId = CurrentChapter.Id,
        LastCompletedQuestId = LastCompletedQuest?.Id ?? "",
        CompletedQuestIds = [.. CompletedQuestIdsForAutoPlay],
    };

    public void InitWithDefaultValues()
    {
        SetCurrentChapter(Chapters[0].Id);
        LastCompletedQuest = null;
        LastCompletedQuestChanged?.Invoke();
    }

    private static List<QuestInfo> GetAvailableQuest(HashSet<string> completed, ChapterInfo chapter) =>
        [.. chapter.Quests.Where(quest => !completed.Contains(quest.Id) && CheckQuestRequirements(quest, completed))];

    private static bool CheckQuestRequirements(QuestInfo questInfo, HashSet<string> completedQuestIds) =>
        questInfo.RequiredQuests.All(required => completedQuestIds.Contains(required.Id));

    private void EvalNewQuests(QuestInfo finishing)
    {
        var unlocked = GetAvailableQuest([.. CompletedQuestIdsForAutoPlay, finishing.Id], CurrentChapter);
        unlocked.RemoveAll(CurrentQuests.Contains);
        if (unlocked.Count > 0)
            NewQuestsAvailableEvent?.Invoke(unlocked);
    }

    private float Progress(int completed) => IsCurrentChapterFinal ? 0 : (float)completed / QuestsNumInChapterTotal;
}
