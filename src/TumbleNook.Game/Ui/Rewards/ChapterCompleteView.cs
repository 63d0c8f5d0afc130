using TumbleNook.Game.App.Quests;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.Ui.Rewards;

/// <summary>Celebrates a finished chapter. Taking its rewards is what opens the next.</summary>
public sealed class ChapterCompleteView : RewardRevealPopup, IPopup
{
    private readonly QuestsManager _questsManager;
    private readonly GameDictionary _gameDictionary;

    public ChapterCompleteView(Kit kit, RewardList rewards, QuestsManager questsManager, GameDictionary gameDictionary)
        : base(kit, rewards, Terms.ChapterComplete.Title, description: default)
    {
        (_questsManager, _gameDictionary) = (questsManager, gameDictionary);
        Picture.Sprite = Art.Pictures.ChapterComplete;
        DescLabel.Active = false;
        TakeButton.Clicked += questsManager.CompleteCurrentChapter;
        TakeButton.Clicked += Close;
    }

    // TODO: leave puzzle pieces out while the story book has no story available.
    public void Show() => Reveal(_gameDictionary.MiscDic.GetMiscRewards(_questsManager.CurrentChapter.RewardId) ?? []);
}
