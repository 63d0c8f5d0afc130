/*
 * Fills a reward item by looking up the reward's resource in the story manager and handing it over
 * with the amount.
 */
using TumbleNook.Game.StoryBook;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Ui.Levels.Won;

/// <summary>One reward of the won window.</summary>
public sealed class WinRewardView(Kit kit, StoryManager storyManager) : RewardItem(kit, iconSize: 120)
{
    public void ShowReward(RewardData reward) => Init(storyManager.GetResource(reward), reward.Value);
}
