using TumbleNook.Game.Ui.Levels;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Blast.View.Screen;

/// <summary>One reward of the won window.</summary>
public sealed class WinRewardView(Kit kit, GameDictionary dictionary) : RewardItem(kit, iconSize: 120)
{
    public void ShowReward(RewardData reward) =>
        Init(dictionary.RewardsDic.GetRewardByType(reward.RewardType).Icon90, reward.Value);
}
