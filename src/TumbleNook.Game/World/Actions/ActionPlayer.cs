/*
 * Waits for a quest to start, plays its actions after half a second, and tells the quest manager
 * when the script is over.
 */
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.World.Actions;

/// <summary>Plays the script of the quest that the player has started.</summary>
public sealed class ActionPlayer : BaseActionPlayer
{
    private const float StartDelaySeconds = 0.5f;

    private readonly QuestsManager _questsManager;

    /// <summary>
    /// Picks the full view of each action, not its auto-play twin.
    /// </summary>
    public ActionPlayer(QuestsManager questsManager, Instantiator instantiator)
        : base(instantiator, views => views.ActionView)
    {
        _questsManager = questsManager;
        UntilDestroyed(
            () => questsManager.QuestStartedEvent += OnQuestStarted, () => questsManager.QuestStartedEvent -= OnQuestStarted);
    }

    /// <summary>
    /// An empty script is reported like any other, so a quest without actions is not left waiting.
    /// </summary>
    protected override void OnScriptComplete(bool wasEmpty) => _questsManager.OnActionsComplete();

    private void OnQuestStarted(ChapterInfo chapterInfo, QuestInfo questInfo) =>
        this.After(StartDelaySeconds, () => Play(questInfo.ActionsInfo));
}
