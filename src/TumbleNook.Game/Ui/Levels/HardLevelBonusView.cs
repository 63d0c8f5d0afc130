using TumbleNook.Game.App.Levels;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Ui.Levels;

/// <summary>What a hard level pays when it is won at the first try.</summary>
public sealed class HardLevelBonusView : Column
{
    private readonly Kit _kit;
    private readonly LevelsManager _levelsManager;
    private readonly RewardsDic _rewards;
    private readonly Row _rewardsContainer;

    public HardLevelBonusView(Kit kit, LevelsManager levelsManager, GameDictionary dictionary)
    {
        (_kit, _levelsManager, _rewards) = (kit, levelsManager, dictionary.RewardsDic);
        (MinSize, Padding) = (new Vector2(Kit.ContentWidth, 0), new Insets(0, 20, 0, 34));
        Add(new Image(Art.Kit.CardGold).Stretched(),
            kit.Icon(Art.Icons.Flame, 130).Pinned(Anchor.Left, 36, 6),
            kit.Icon(Art.Icons.Flame, 130).Pinned(Anchor.Right, -36, 6),
            kit.Caption(Terms.StartLevelWindow.HardBonus, 500),
            _rewardsContainer = kit.Row());
    }

    public void ShowRewards()
    {
        _rewardsContainer.DestroyChildren();
        foreach (var reward in _levelsManager.CurrentLevelRewards)
        {
            if (reward.RewardType is RewardType.Puzzle or RewardType.ResourceCoins)
            {
                var icon = _rewards.GetRewardByType(reward.RewardType).Icon90;
                _rewardsContainer.Add(new RewardItem(_kit)).Init(icon, reward.Value);
            }
        }
    }
}
