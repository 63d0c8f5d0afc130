namespace TumbleNook.Game.Config.Features;

/// <summary>The rating event. The thresholds of its higher tiers are set by the rivals that each run of it draws.</summary>
public sealed class BoosterEventInfo : BaseEventInfo
{
    public TemplateId BoosterRatingPrefab { get; init; }

    public TemplateId BoosterRewardInfo { get; init; }

    public SpriteId EventIcon { get; init; }

    public SpriteId EventIcon200x200 { get; init; }

    public BoosterEventRulesInfo EventRules { get; init; } = new();

    public int BotsCount { get; init; }

    /// <summary>The range from which a rival's lowest score is drawn.</summary>
    public Vector2 minBotScores { get; init; }

    public Vector2 maxBotScores { get; init; }

    /// <summary>The first tier's threshold is the score needed to enter the table.</summary>
    public BoosterEventReward[] Rewards { get; init; } = [];

    /// <summary>The announcement until the player has reached the first tier and seen that score; then the table.</summary>
    public TemplateId GetStartPopup(int score, int lastShownScore) =>
        Math.Min(score, lastShownScore) < Rewards[0].UsageCount ? StartPopupPrefab : BoosterRatingPrefab;
}

public readonly record struct BoosterEventReward(int UsageCount, RewardData[] Boosters);

/// <summary>What earns rating points.</summary>
public sealed class BoosterEventRulesInfo
{
    public CellType[] usedCells { get; init; } = [];

    public CellType[] spawnedCells { get; init; } = [];

    public BoosterType[] usedBoosters { get; init; } = [];

    public ConsumableType[] usedConsumable { get; init; } = [];

    public TypeMultiplier<CellType>[] usedCellsMultipl { get; init; } = [];

    public TypeMultiplier<CellType>[] spawnedCellsMultipl { get; init; } = [];

    public TypeMultiplier<BoosterType>[] usedBoostersMultipl { get; init; } = [];

    public TypeMultiplier<ConsumableType>[] usedConsumableMultipl { get; init; } = [];
}

public readonly record struct TypeMultiplier<T>(T Type, int Multiplier)
    where T : struct, Enum;
