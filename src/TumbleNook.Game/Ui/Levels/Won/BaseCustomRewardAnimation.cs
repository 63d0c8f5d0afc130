namespace TumbleNook.Game.Ui.Levels.Won;

/// <summary>How the won window presents a reward that does not simply fly to a counter.</summary>
public abstract class BaseCustomRewardAnimation : Widget
{
    private Action<BaseCustomRewardAnimation>? _onEndAnimation;

    protected RewardData RewardData { get; private set; }

    protected RewardInfoCustom? RewardInfo { get; private set; }

    /// <summary>In canvas units; the middle of the screen for a reward that has no view in the window.</summary>
    protected Vector2 StartPosition { get; private set; }

    protected SpriteId StartSprite { get; private set; }

    public void Init(RewardData rewardData, RewardInfoCustom rewardInfo)
    {
        (RewardData, RewardInfo, StartSprite) = (rewardData, rewardInfo, rewardInfo.Icon);
        OnInit();
    }

    public BaseCustomRewardAnimation SetStartPosition(Vector2 position)
    {
        StartPosition = position;
        return this;
    }

    public BaseCustomRewardAnimation SetStartSprite(SpriteId sprite)
    {
        StartSprite = sprite;
        return this;
    }

    public void StartAnimation(Action<BaseCustomRewardAnimation>? onEndAnimation)
    {
        _onEndAnimation = onEndAnimation;
        OnStartAnimation();
    }

    public void EndAnimation()
    {
        _onEndAnimation?.Invoke(this);
        OnEndAnimation();
    }

    protected abstract void OnInit();

    protected abstract void OnStartAnimation();

    /// <summary>The callback may have destroyed the animation by now.</summary>
    protected virtual void OnEndAnimation()
    {
    }
}
