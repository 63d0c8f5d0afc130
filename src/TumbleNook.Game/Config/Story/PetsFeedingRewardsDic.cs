namespace TumbleNook.Game.Config.Story;

public sealed class PetsFeedingRewardsDic
{
    public FeedRewardInfo[] FeedRewards { get; init; } = [];
}

/// <summary>A step of the feeding progress, reached when the player has fed this much food in all.</summary>
public sealed record FeedRewardInfo(int RequiredFeedAmount, [property: RewardName] string RewardId);
