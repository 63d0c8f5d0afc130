/*
 * Shows a gold card with a caption, two flames and a row of rewards for the current level. The
 * constructor builds the fixed parts and leaves the row empty. ShowRewards fills it and has to be
 * called again when the level changes, as no event is followed here.
 */
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.StoryBook;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Ui.Levels;

/// <summary>What a hard level pays when it is won at the first try.</summary>
public sealed class HardLevelBonusView : Column
{
    private readonly Kit _kit;
    private readonly LevelsManager _levelsManager;
    private readonly StoryManager _storyManager;
    private readonly Row _rewardsContainer;

    public HardLevelBonusView(Kit kit, LevelsManager levelsManager, StoryManager storyManager)
    {
        (_kit, _levelsManager, _storyManager) = (kit, levelsManager, storyManager);
        (MinSize, Padding) = (new Vector2(Kit.ContentWidth, 0), new Insets(0, 20, 0, 34));
        Add(new Image(Art.Kit.CardGold).Stretched(),
            kit.Icon(Art.Icons.Flame, 130).Pinned(Anchor.Left, 36, 6),
            kit.Icon(Art.Icons.Flame, 130).Pinned(Anchor.Right, -36, 6),
            kit.Caption(Terms.StartLevelWindow.HardBonus, 500),
            _rewardsContainer = kit.Row());
    }

    public void ShowRewards()
    {
        // Without this, the items of an earlier call would stay beside the new ones.
        _rewardsContainer.DestroyChildren();
        foreach (var reward in _levelsManager.CurrentLevelRewards)
        {
            // Rewards of other types are skipped silently, so the row can end up empty.
            if (reward.RewardType is RewardType.Puzzle or RewardType.ResourceCoins)
                _rewardsContainer.Add(new RewardItem(_kit)).Init(_storyManager.GetResource(reward), reward.Value);
        }
    }
}
