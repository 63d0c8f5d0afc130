namespace TumbleNook.Game.App.Player;

/// <summary>Takes the kinds of reward that the wallet does not hold. It answers null for a kind that is not its own.</summary>
public interface IRewardResolver
{
    IRewardManipulator? ResolveReward(RewardType reward);

    IRewardManipulator? ResolveBlastReward(RewardType reward, int currentLevel);
}

public interface IRewardManipulator
{
    void Give(int amount);

    int Get();

    void Set(int amount);
}
