using TumbleNook.Game.App.Quests;
using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.World.Actions.AutoPlay;

/// <summary>Plays the scripts of an auto-played story with views that finish at once.</summary>
public sealed class AutoPlayActionPlayer : BaseActionPlayer
{
    /// <summary>Lets a script's nested callbacks unwind before the next quest starts.</summary>
    private const float ReportDelaySeconds = 0.01f;

    private readonly AutoPlayQuestsManager _autoPlay;

    public AutoPlayActionPlayer(AutoPlayQuestsManager autoPlay, Instantiator instantiator)
        : base(instantiator, views => views.AutoPlayView)
    {
        _autoPlay = autoPlay;
        UntilDestroyed(
            () => autoPlay.AutoPlayQuestStartedEvent += OnQuestStarted,
            () => autoPlay.AutoPlayQuestStartedEvent -= OnQuestStarted);
    }

    protected override void OnScriptComplete(bool wasEmpty)
    {
        if (wasEmpty)
            _autoPlay.OnActionsComplete();
        else
            this.After(ReportDelaySeconds, _autoPlay.OnActionsComplete);
    }

    private void OnQuestStarted(ChapterInfo chapterInfo, QuestInfo questInfo) => Play(questInfo.ActionsInfo);
}
