namespace TumbleNook.Game.Ui.Rewards;

public interface IRewardRenderer
{
    RewardData RewardData { get; set; }
}

public interface IRewardRendererWithAnimation
{
    /// <summary>Raised once for each <see cref="ShowAnimation"/>; inside the call when there is nothing to fly.</summary>
    event Action? CompleteAnimationEvent;

    void ShowAnimation(float delay);
}
