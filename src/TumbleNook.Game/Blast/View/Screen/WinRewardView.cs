/*
 * Shows a reward with the picture the story manager finds for it and the reward's value as its
 * amount.
 */
using TumbleNook.Game.Ui.Levels;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.World.Stories;

namespace TumbleNook.Game.Blast.View.Screen;

/// <summary>One reward of the won window.</summary>
public sealed class WinRewardView(Kit kit, StoryManager storyManager) : RewardItem(kit, iconSize: 120)
{
    public void ShowReward(RewardData reward) => Init(storyManager.GetResource(reward), reward.Value);
}
