/*
 * Listens to the quests manager from start to destruction, and shows one toast for each quest of
 * an announced list, in list order; an empty list shows nothing.
 */
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.Ui.Hud;

namespace TumbleNook.Game.Ui.Quests;

/// <summary>Announces each quest that the one just finished unlocks.</summary>
public sealed class NewQuestsToastController(QuestsManager questsManager, ToastView toastView) : Node
{
    protected override void OnStarted() => questsManager.NewQuestsAvailableEvent += Announce;

    protected override void OnDestroyed() => questsManager.NewQuestsAvailableEvent -= Announce;

    private void Announce(IReadOnlyList<QuestInfo> quests)
    {
        foreach (var quest in quests)
            toastView.Show(quest.Icon, Terms.Toast.NewQuestTitle, quest.Title);
    }
}
