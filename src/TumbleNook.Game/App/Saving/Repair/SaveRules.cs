using System.Reflection;

namespace TumbleNook.Game.App.Saving.Repair;

/// <summary>
/// What a saved number may hold, declared on its property; on a list, it holds for each entry. A number without one gets the
/// general rule, which only keeps it within a range where the game's sums cannot overflow. A name means nothing to repair.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public abstract class SaveRuleAttribute : Attribute
{
    /// <summary>Counts at most this, so that a sum of twenty of them still fits an int.</summary>
    internal const int LargestCount = 100_000_000;

    /// <summary>A whole number of a long field at most this, so that a sum of thousands of them still fits.</summary>
    internal const long LargestLong = 1_000_000_000_000_000;

    private const float LargestCoordinate = 100_000;

    private static readonly SaveRuleAttribute General = new GeneralRule();

    /// <summary>The rule declared on the property, or the general one.</summary>
    public static SaveRuleAttribute Of(PropertyInfo property) => property.GetCustomAttribute<SaveRuleAttribute>() ?? General;

    /// <param name="number">A whole number, a float or a place.</param>
    /// <param name="largest">What the content or the rest of the save bounds a count by (<see cref="SaveBound"/>).</param>
    /// <returns>The number itself when the game could have written it, or else the one to put in its place.</returns>
    public abstract object Mend(object number, int? largest = null);

    /// <summary>Whole numbers from 0 on; places and angles within the world.</summary>
    private protected static object MendAnyhow(object number) => number switch
    {
        int count => Math.Clamp(count, 0, LargestCount),
        long count => Math.Clamp(count, 0, LargestLong),
        float angle => IsCoordinate(angle) ? angle : 0f,
        Vector3 place => IsCoordinate(place.Length()) ? place : Vector3.Zero,
        _ => number,
    };

    private static bool IsCoordinate(float value) => Math.Abs(value) <= LargestCoordinate;

    private sealed class GeneralRule : SaveRuleAttribute
    {
        public override object Mend(object number, int? largest = null) => MendAnyhow(number);
    }
}

/// <summary>Unix seconds, 0 for none. A time before 1970 or after 2200 was never the device's clock, and becomes none.</summary>
public sealed class TimeAttribute : SaveRuleAttribute
{
    private static readonly long LatestTime = new DateTimeOffset(2200, 1, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

    public override object Mend(object number, int? largest = null) => number switch
    {
        long time => time is >= 0 && time <= LatestTime ? time : 0L,
        int time => Math.Max(time, 0),
        _ => MendAnyhow(number),
    };
}

/// <summary>
/// An amount of money in millionths of the store's currency. In a weak currency it is far beyond any count, so it has no
/// bound but 0.
/// </summary>
public sealed class MoneyAttribute : SaveRuleAttribute
{
    public override object Mend(object number, int? largest = null) =>
        number is long micros ? Math.Max(micros, 0L) : MendAnyhow(number);
}

/// <summary>A count, an amount or an index: from 0 up to the lowest of its bounds.</summary>
public sealed class CountAttribute : SaveRuleAttribute
{
    /// <summary>What no content can take it beyond.</summary>
    public int Most { get; init; } = LargestCount;

    /// <summary>What the content or the rest of the save bounds it by.</summary>
    public SaveBound UpTo { get; init; }

    /// <summary>−1 has a meaning of its own, such as none; other numbers below 0 have none.</summary>
    public bool MayBeMinusOne { get; init; }

    public override object Mend(object number, int? largest = null) => number switch
    {
        -1 when MayBeMinusOne => number,
        int count => Math.Clamp(count, 0, Math.Min(Math.Min(Most, largest ?? Most), LargestCount)),
        _ => MendAnyhow(number),
    };
}

/// <summary>What, besides a fixed number, the game stops a count at.</summary>
public enum SaveBound
{
    None,

    /// <summary>The cap of the record's resource, if it has one.</summary>
    ResourceCap,

    /// <summary>The level that the player is on.</summary>
    PlayerLevel,
}
