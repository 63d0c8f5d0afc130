/*
 * Replays quests by driving QuestsManager's own state, so the chapter, the running quest and the
 * completed ids are shared with normal play. CheatSetChapterAndQuest resets that state and calls
 * AutoTest, which stops at the target, starts the first available quest or completes the chapter.
 * A started quest hands control back to the caller until OnActionsComplete records it and calls
 * AutoTest again.
 */
using TumbleNook.Game.Foundation.Logging;

namespace TumbleNook.Game.App.Quests;

/// <summary>
/// A developer's tool: makes the player a new one, then replays the story, unpaid and without input, up to a chosen quest.
/// </summary>
public sealed class AutoPlayQuestsManager(QuestsManager quests, ZuvLogger logger)
{
    private string? _targetChapterId;
    private string? _targetQuestId;

    public event Action? AutoPlayStartedEvent;

    public event QuestEvent? AutoPlayBeforeQuestStartedEvent;

    public event QuestEvent? AutoPlayQuestStartedEvent;

    public event QuestEvent? AutoPlayQuestCompletedEvent;

    public bool IsPlayAuto { get; private set; }

    /// <summary>The run stops with that quest available and not started.</summary>
    public void CheatSetChapterAndQuest(string chapterId, string questId)
    {
        if (quests.CurrentQuestForAutoPlay is not null)
        {
            logger.LogWarning("Can't run auto play while current quest is running");
            return;
        }

        AutoPlayStartedEvent?.Invoke();
        (_targetChapterId, _targetQuestId) = (chapterId, questId);
        quests.InitWithDefaultValues();
        IsPlayAuto = true;
        AutoTest();
    }

    /// <summary>The world reports that the script has finished. The next quest starts inside this call.</summary>
    public void OnActionsComplete()
    {
        if (quests.CurrentQuestForAutoPlay is { } quest)
        {
            // Must be cleared before CompleteQuest, which may start the next quest and store it
            // here; cleared afterwards, it would wipe that quest and the replay would stall.
            quests.CurrentQuestForAutoPlay = null;
            AutoPlayQuestCompletedEvent?.Invoke(quests.CurrentChapter, quest);
            CompleteQuest(quest);
        }
    }

    private void AutoTest()
    {
        // Tested before anything starts, so the target itself is left unplayed. A target that
        // never becomes available lets the replay run on until CompleteChapter finds no quests.
        if (quests.CurrentChapter.Id == _targetChapterId && quests.CurrentQuests.Any(quest => quest.Id == _targetQuestId))
        {
            IsPlayAuto = false;
            quests.OnAutoPlayComplete();
        }
        else if (quests.CurrentQuests is [var first, ..])
        {
            StartQuest(first);
        }
        else
        {
            CompleteChapter();
        }
    }

    private void StartQuest(QuestInfo quest)
    {
        logger.LogInfo("AutoPlay start CurrentQuest is: {0}", quest.Id);
        AutoPlayBeforeQuestStartedEvent?.Invoke(quests.CurrentChapter, quest);
        quests.CurrentQuestForAutoPlay = quest;
        AutoPlayQuestStartedEvent?.Invoke(quests.CurrentChapter, quest);
    }

    private void CompleteQuest(QuestInfo quest)
    {
        // Recording the id first lets UpdateCurrentQuests drop this quest and unlock those that
        // require it; otherwise AutoTest would start the same one again.
        quests.CompletedQuestIdsForAutoPlay.Add(quest.Id);
        quests.UpdateCurrentQuests();
        AutoTest();
    }

    private void CompleteChapter()
    {
        quests.CompleteCurrentChapter();
        logger.LogInfo("AutoPlay CurrentChapter is: {0}", quests.CurrentChapter.Id);
        if (quests.CurrentQuests.Count > 0)
        {
            AutoTest();
            return;
        }

        IsPlayAuto = false;
        logger.LogError("AutoPlay no quests in new chapter {0}, error, close app", quests.CurrentChapter.Id);
    }
}
