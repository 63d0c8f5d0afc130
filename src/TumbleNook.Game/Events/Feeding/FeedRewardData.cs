namespace TumbleNook.Game.Events.Feeding;

/// <summary>A milestone of the feeding track.</summary>
public sealed class FeedRewardData(FeedRewardInfo info)
{
    public FeedRewardInfo FeedRewardInfo => info;

    /// <summary>The total has reached it.</summary>
    public bool Available { get; internal set; }

    public bool Taken { get; internal set; }

    /// <summary>It is the one that can be taken now.</summary>
    public bool IsCurrent { get; internal set; }
}
