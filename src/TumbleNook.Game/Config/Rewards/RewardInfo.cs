using TumbleNook.Engine.Content;

namespace TumbleNook.Game.Config.Rewards;

public abstract class RewardInfo
{
    [MustBeWritten]
    public RewardType Type { get; init; }

    public Term Title { get; init; }

    /// <summary>Pictures are sharp at any size, so one serves for the three below.</summary>
    public SpriteId Icon { get; init; }

    public SpriteId Icon90 => Icon;

    public SpriteId Icon120 => Icon;

    public SpriteId Icon180 => Icon;
}

public sealed class RewardInfoSprite : RewardInfo;

/// <summary>A kind with an animation of its own in the level-won window.</summary>
public sealed class RewardInfoCustom : RewardInfo
{
    public bool showAsNormalReward { get; init; }

    public TemplateId winAnimation { get; init; }
}
