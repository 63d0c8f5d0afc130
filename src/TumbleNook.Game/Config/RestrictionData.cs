namespace TumbleNook.Game.Config;

/// <summary>A test of one of the player's counters. A list of them passes when it is absent, empty or holds throughout.</summary>
public readonly record struct RestrictionData(UserProperty Property, RestrictionComparatorType ComparatorType, int Value)
{
    public bool Check(int actualValue) => ComparatorType switch
    {
        RestrictionComparatorType.More => actualValue > Value,
        RestrictionComparatorType.MoreOrEqual => actualValue >= Value,
        RestrictionComparatorType.Less => actualValue < Value,
        RestrictionComparatorType.LessOrEqual => actualValue <= Value,
        RestrictionComparatorType.Equal => actualValue == Value,
        RestrictionComparatorType.NotEqual => actualValue != Value,
        _ => throw new ArgumentException($"Unknown comparator {ComparatorType}"),
    };
}

/// <summary>One of several alternative restriction lists.</summary>
public readonly record struct RestrictionArrayData(RestrictionData[] Restrictions);

public enum RestrictionComparatorType
{
    More = 0,
    MoreOrEqual = 1,
    Less = 2,
    LessOrEqual = 3,
    Equal = 4,
    NotEqual = 5,
}
