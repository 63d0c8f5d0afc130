namespace TumbleNook.Game.App.Player;

public interface IRewardFilter
{
    /// <summary>Drops the rewards that would come to nothing now: puzzle pieces, while no story has room for them.</summary>
    RewardData[] Obtainable(IEnumerable<RewardData> rewards);
}
