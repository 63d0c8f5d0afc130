/*
 * Holds the daily reward pools, one for days one to six and one for day seven, with the
 * restrictions that go with them.
 */
namespace TumbleNook.Game.Config.Features;

public sealed class DailyRewardInfo
{
    public RestrictionData[] Restrictions { get; init; } = [];

    /// <summary>A pool of at least six.</summary>
    public DailyRewardItem[] DailyRewards1to6Day { get; init; } = [];

    public DailyRewardItem[] DailyRewards7Day { get; init; } = [];
}

public sealed record DailyRewardItem([property: RewardName] string RewardId, RewardBackgroundColor BackgroundColor);

public enum RewardBackgroundColor
{
    /// <summary>
    /// The values are explicit, so reordering the members changes none of them.
    /// </summary>
    violet = 0,
    yellow = 1,
    red = 2,
    orange = 3,
    navy = 4,
    blue = 5,
    green = 6,
}
