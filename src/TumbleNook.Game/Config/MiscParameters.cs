namespace TumbleNook.Game.Config;

/// <summary>A value that is looked up by its name. Titles and descriptions are notes for authors.</summary>
public abstract record MiscParameter<T>(string Name, T Value)
{
    public string Description { get; init; } = "";
}

public sealed record MiscIntParameter(string Name, int Value) : MiscParameter<int>(Name, Value);

public sealed record MiscStringParameter(string Name, string Value) : MiscParameter<string>(Name, Value);

public sealed record MiscRestrictionsParameter(string Name, RestrictionData[] Value)
    : MiscParameter<RestrictionData[]>(Name, Value);

public sealed record MiscRewardsParameter(string Name, RewardData[] Value) : MiscParameter<RewardData[]>(Name, Value);

public sealed record MiscPriceParameter(string Name, ResourceData[] Value) : MiscParameter<ResourceData[]>(Name, Value);

public abstract class MiscParametersGroup
{
    public string Title { get; init; } = "";

    public string Description { get; init; } = "";
}

public sealed class MiscRestrictionsParametersGroup : MiscParametersGroup
{
    public MiscRestrictionsParameter[] Restrictions { get; init; } = [];
}

public sealed class MiscRewardParametersGroup : MiscParametersGroup
{
    public MiscRewardsParameter[] Rewards { get; init; } = [];
}

public sealed class MiscPriceParametersGroup : MiscParametersGroup
{
    public MiscPriceParameter[] PriceItems { get; init; } = [];
}

/// <summary>The name of one of <see cref="MiscDic"/>'s reward lists.</summary>
public record MiscReward([property: RewardName] string miscRewardName);

/// <summary>A level reward; a hidden one is not announced before the level.</summary>
public sealed record RewardHidable(string miscRewardName, bool hidden = false) : MiscReward(miscRewardName);

/// <summary>The name of one of <see cref="MiscDic"/>'s price lists.</summary>
public sealed record MiscPrice(string miscPriceName);

/// <summary>Marks text that names a reward list of <see cref="MiscDic"/>, so that loading can prove the list exists.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class RewardNameAttribute : Attribute;
