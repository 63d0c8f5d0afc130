/*
 * Fills the shared reward popup with the current chapter's rewards, and on the take button
 * completes that chapter through QuestsManager and closes.
 */
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.Ui.Rewards;

/// <summary>Celebrates a finished chapter. Taking its rewards is what opens the next.</summary>
public sealed class ChapterCompleteView : RewardRevealPopup, IPopup
{
    private readonly QuestsManager _questsManager;

    public ChapterCompleteView(Kit kit, RewardList rewards, QuestsManager questsManager)
        : base(kit, rewards, Terms.ChapterComplete.Title, description: default)
    {
        _questsManager = questsManager;
        Picture.Sprite = Art.Pictures.ChapterComplete;
        // The description passed to the base is empty, so its label is switched off.
        DescLabel.Active = false;
        // Handlers run in the order they were added, so the chapter is completed before the popup
        // closes.
        TakeButton.Clicked += questsManager.CompleteCurrentChapter;
        TakeButton.Clicked += Close;
    }

    public void Show() => Reveal(_questsManager.ChapterRewards);
}
