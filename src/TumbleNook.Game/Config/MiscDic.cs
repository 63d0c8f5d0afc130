using TumbleNook.Engine.Content;

namespace TumbleNook.Game.Config;

/// <summary>What has no dictionary of its own, and the named reward, price and restriction lists that others refer to.</summary>
public sealed class MiscDic
{
    private List<BlastLevelGroup>? _levelGroups;

    public RewardData[] StartRewards { get; init; } = [];

    /// <summary>What the player must have to start a level.</summary>
    [MustBeWritten]
    public ResourceData LevelPlayRestriction { get; init; }

    public LevelRewardsDic LevelRewards { get; init; } = new();

    /// <summary>One offer for each purchase within a level; the last one repeats.</summary>
    public BuyTurnsInfo[] BuyTurnsInfos { get; init; } = [];

    [MustBeWritten]
    public ResourceData RestoreLivesPrice { get; init; }

    public RewardData ConnectFbReward { get; init; }

    public RestrictionData[] SettingsIndicatorRestrictions { get; init; } = [];

    [MustBeWritten]
    public int SecondsAbsentForWelcomeBackReward { get; init; }

    public RewardData[] WelcomeBackRewards { get; init; } = [];

    public BackToGameNotificationInfo[] Notifications { get; init; } = [];

    public RestrictionData[] RateGameRestrictions { get; init; } = [];

    public RewardData[] RateGameRewards { get; init; } = [];

    public RestrictionData[] RateGameAutoOpenRestrictions { get; init; } = [];

    /// <summary>In seconds.</summary>
    public int RateGameAutoOpenCooldown { get; init; }

    /// <summary>A rating of at least this many stars leads to the store page.</summary>
    [MustBeWritten]
    public int RateGameMarketStarsNum { get; init; }

    public MiscIntParameter[] IntParameters { get; init; } = [];

    public MiscStringParameter[] StringParameters { get; init; } = [];

    public MiscRestrictionsParametersGroup[] RestrictionsParameters { get; init; } = [];

    public MiscRewardParametersGroup[] RewardsParameters { get; init; } = [];

    public MiscPriceParametersGroup[] PriceParameters { get; init; } = [];

    /// <summary>The last level of each analytics group, rising.</summary>
    public int[] BlastEventGroupThresholds { get; init; } = [];

    public int GetMiscInt(string? parameterName) => Find(IntParameters, parameterName);

    public string? GetMiscString(string? parameterName) => Find(StringParameters, parameterName);

    public RestrictionData[]? GetMiscRestrictions(string? parameterName) =>
        Find(RestrictionsParameters.SelectMany(group => group.Restrictions), parameterName);

    public RewardData[]? GetMiscRewards(string? parameterName) =>
        Find(RewardsParameters.SelectMany(group => group.Rewards), parameterName);

    public RewardData[]? GetMiscRewards(MiscReward? miscReward) => GetMiscRewards(miscReward?.miscRewardName);

    public ResourceData[]? GetMiscPrice(string? parameterName) =>
        Find(PriceParameters.SelectMany(group => group.PriceItems), parameterName);

    public ResourceData[]? GetMiscPrice(MiscPrice? miscPrice) => GetMiscPrice(miscPrice?.miscPriceName);

    /// <summary>A level that no group holds belongs to the open-ended last one.</summary>
    public BlastLevelGroup GetBlastLevelGroupForLevel(int level)
    {
        _levelGroups ??= BuildLevelGroups();
        return _levelGroups.Find(group => group.FirstLevelInGroup <= level && level <= group.LastLevelInGroup)
            ?? _levelGroups[^1];
    }

    private static T? Find<T>(IEnumerable<MiscParameter<T>> parameters, string? name) =>
        !string.IsNullOrWhiteSpace(name) && parameters.FirstOrDefault(parameter => parameter.Name == name) is { } found
            ? found.Value
            : default;

    private List<BlastLevelGroup> BuildLevelGroups()
    {
        List<BlastLevelGroup> groups = [];
        var first = 1;
        foreach (var threshold in BlastEventGroupThresholds)
        {
            groups.Add(new(first, threshold));
            first = threshold + 1;
        }

        groups.Add(new(first, LastLevelInGroup: 0));
        return groups;
    }
}

/// <summary>An offer of extra turns; with <paramref name="GiveBooster"/> it comes with a random start booster.</summary>
public sealed record BuyTurnsInfo(ResourceData AdditionalTurnsPrice, int AdditionalTurnsCount, bool GiveBooster = false);

/// <summary>A reminder that is due <paramref name="Delay"/> seconds after the notifications are set.</summary>
public sealed record BackToGameNotificationInfo(int Delay, Term Text, string Icon, string AnalyticsNotificationId);

/// <summary>A run of levels that analytics reports together. A last level of 0 leaves it open-ended.</summary>
public sealed record BlastLevelGroup(int FirstLevelInGroup, int LastLevelInGroup)
{
    public string GroupName => LastLevelInGroup > 0 ? $"{FirstLevelInGroup}_{LastLevelInGroup}" : $"{FirstLevelInGroup}_";
}
