using TumbleNook.Game.Ui;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Rewards;

namespace TumbleNook.Game.Events.BonusBlast;

/// <param name="ResultCallback">Gets what was in the chest, as soon as the window opens.</param>
public readonly record struct BonusBlastRewardWindowOptions(int ChestId, Action<IReadOnlyList<RewardData>> ResultCallback);

/// <summary>Opens a bonus run's chest, with the run's pet looking on.</summary>
public sealed class BonusBlastRewardWindow : OpenChestPopup, IPopup<BonusBlastRewardWindowOptions>
{
    public BonusBlastRewardWindow(Kit kit, RewardList rewards, GameDictionary dictionary, ThemeModel themeModel, IRandom random)
        : base(kit, rewards, dictionary, random)
    {
        TitleLabel.Content = Terms.BonusBlast.RewardTitle;
        Picture.Add(kit.Icon(dictionary.BonusBlastDic.RewardPetSprite.GetSprite(themeModel.CurrentTheme), 340).At(-310, -70));
    }

    public void Show(BonusBlastRewardWindowOptions options) =>
        Show(new OpenChestPopupOptions(options.ChestId, ResultCallback: options.ResultCallback, AutoGiveReward: true));
}
