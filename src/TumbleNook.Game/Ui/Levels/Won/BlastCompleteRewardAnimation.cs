using TumbleNook.Game.Ui.Rewards;

namespace TumbleNook.Game.Ui.Levels.Won;

/// <summary>Flies the won window's rewards to their counters, one icon after another.</summary>
public sealed class BlastCompleteRewardAnimation(FlyingObjectsController flyingObjects) : Node
{
    private const float DelayBetweenElements = 0.08f;
    private const float StartScale = 0.5f;
    private const float EndScale = 1;

    private readonly Dictionary<RewardType, WinRewardView> _rewardViews = [];

    /// <summary>A kind's icons fly from the first view that was added for it.</summary>
    public void AddRewardView(RewardType type, WinRewardView view) => _rewardViews.TryAdd(type, view);

    /// <summary>Calls back when the last icon has landed, or right after the delay when there is nothing to fly.</summary>
    public void StartAnimation(float delay, IEnumerable<RewardData> rewards, Action? completeCallback)
    {
        List<RewardData> icons =
            [.. rewards.SelectMany(reward => Enumerable.Repeat(reward, CountIcons(reward)))];
        this.After(delay, () => Fly(icons, completeCallback));
    }

    public void StopAnimation()
    {
        KillTweens();
        flyingObjects.StopAnimations();
    }

    private static int CountIcons(RewardData reward) => Math.Clamp(reward.Value, 0, FlyingObjectsController.MostCopies);

    private void Fly(List<RewardData> icons, Action? completeCallback)
    {
        if (!ActiveInHierarchy || icons.Exists(reward => !_rewardViews[reward.RewardType].ActiveInHierarchy))
            return;
        foreach (var (index, reward) in icons.Index())
        {
            var icon = _rewardViews[reward.RewardType].Icon;
            flyingObjects.Show(
                icon.Sprite, icon.WorldPosition, flyingObjects.GetTargetByRewardData(reward), StartScale, EndScale,
                DelayBetweenElements * index, arcDirection: false, index == icons.Count - 1 ? completeCallback : null);
        }

        _rewardViews.Clear();
        if (icons.Count == 0)
            completeCallback?.Invoke();
    }
}
