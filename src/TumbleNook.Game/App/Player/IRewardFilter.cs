namespace TumbleNook.Game.App.Player;

public interface IRewardFilter
{
    /// <summary>The rewards without those that would come to nothing now: puzzle pieces, while no story has room for them.</summary>
    RewardData[] Obtainable(IEnumerable<RewardData> rewards);
}
