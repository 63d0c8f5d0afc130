/*
 * Checks what repair makes of each number in the save when it is out of range. Walk finds the
 * numbers by reflection from SaveModel, and Numbers says for each path what a value should become.
 * The theory gives the same probes to the table's function and to the rule from
 * SaveRuleAttribute.Of, and the results must agree. A second test holds the table and the walk to
 * the same paths, so adding, renaming or removing a number means changing the table too. The last
 * test shows on a record of its own that attributes decide the rule and names do not.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json.Serialization;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.App.Saving.Repair;

namespace TumbleNook.Tests.App;

public sealed class SaveRulesTests
{
    private const int LargestCount = 100_000_000;
    /// <summary>
    /// Limits the absolute value of a float and the length of a Vector3; past it the value becomes
    /// zero instead of being clamped.
    /// </summary>
    private const float LargestCoordinate = 100_000;

    /// <summary>What the content or the rest of the save bounds a count by, in these cases.</summary>
    private const int Given = 50;

    /// <summary>
    /// In seconds since 1970, and itself still allowed: LatestTime is kept, LatestTime + 1 becomes
    /// 0.
    /// </summary>
    private static readonly long LatestTime = new DateTimeOffset(2200, 1, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

    /// <summary>
    /// The theory picks probes by their exact boxed type, so the suffixes matter: 0 tries int
    /// numbers, 0L long ones and 0f float ones. A number of another type needs probes of its own
    /// here.
    /// </summary>
    private static readonly object[] Probes =
    [
        -5, -1, 0, 7, Given + 1, 1_000_000, LargestCount + 1, int.MaxValue,
        -1L, 0L, 1_700_000_000L, LatestTime, LatestTime + 1, 150_000_000_000L, long.MaxValue,
        -2e5f, -3.5f, 0f, 90f, 2e5f, float.NaN, float.PositiveInfinity,
        Vector3.Zero, new Vector3(1.5f, 2, -3), new Vector3(2e5f, 0, 0), new Vector3(float.NaN),
    ];

    /// <summary>
    /// Every number of the save and what it may hold. The treatment of each is the one that it had when repair read it from the
    /// field's name and type, but for the level, which no longer hangs on the levels of one launch.
    /// </summary>
    private static readonly Dictionary<string, Func<object, object>> Numbers = new()
    {
        ["LevelsSave.CurrentLevel"] = Bounded(LevelsDic.MostLevels + 1),
        ["LevelsSave.CurrentLevelTryCount"] = General,
        ["UserSave.AvatarId"] = General,
        ["ResourceData.Amount"] = Bounded(Given),
        ["BoosterData.Amount"] = General,
        ["ConsumableData.Amount"] = General,
        ["UserSave.StartLifeRecoveryTs"] = Time,
        ["UserSave.LifeAccountTs"] = Time,
        ["UserSave.LastSaveTs"] = Time,
        ["WorldObjectSaveData.State"] = CountOrMinusOne,
        ["WorldObjectSaveData.Variation"] = General,
        ["CharacterSaveData.Position"] = General,
        ["CharacterSaveData.Rotation"] = General,
        ["PetData.StateEndTs"] = Time,
        ["UserPropertyData.Amount"] = General,
        ["GameEventItem.CurrentQueueIndex"] = CountOrMinusOne,
        ["GameEventItem.EventFinishTs"] = Time,
        ["GameEventItem.NextEventStartTs"] = Time,
        ["GameEventItem.Score"] = General,
        ["FakeAccountInfo.MaxScore"] = General,
        ["FakeAccountInfo.MinScore"] = General,
        ["FakeAccountInfo.CurrentScore"] = General,
        ["FakeAccountInfo.AccountAvatarID"] = General,
        ["BoosterEventReward.UsageCount"] = General,
        ["RewardData.Value"] = General,
        ["BankOperationData.Timestamp"] = Time,
        ["UnreportedPurchaseData.PriceMicros"] = number => Math.Max((long)number, 0L),
        ["SavedSpecialOffer.StartTs"] = Time,
        ["SavedSpecialOffer.BoughtTs"] = Time,
        ["SavedSpecialOffer.PopupShownTs"] = Time,
        ["ShopSave.LastSeenShopSetTs"] = Time,
        ["ShopSetData.StartTs"] = Time,
        ["ShopSetData.ObtainedTs1"] = Time,
        ["ShopSetData.ObtainedTs2"] = Time,
        ["ShopSetData.ObtainedTs3"] = Time,
        ["PetFeedInfo.FeedValue"] = General,
        ["PetFeedInfo.LastSeenCollectionFeedValue"] = General,
        ["FeedProgressSave.LastTakenRewardFeedValue"] = General,
        ["EventPetData.StartTs"] = Time,
        ["EventPetData.FeedTs"] = Time,
        ["EventPetData.CurrentRepeatCount"] = General,
        ["VideoAdSave.CurrentIndex"] = General,
        ["VideoAdSave.LastVideoTs"] = Time,
        ["GameVersionSave.PrevSessionGameVersionCode"] = General,
        ["RateGameSave.Stars"] = Bounded(5),
        ["RateGameSave.LastAutoOpenTs"] = Time,
        ["DailyRewardSave.NextRewardTs"] = Time,
        ["DailyRewardSave.EndRewardTs"] = Time,
        ["EventOfferSave.IntervalIndex"] = General,
        ["GroupOfferItemData.BoughtTs"] = Time,
        ["GroupOfferSave.StartTs"] = Time,
        ["GroupOfferSave.RewardTakenTs"] = Time,
        ["PuzzleProgress.puzzlesOpened"] = General,
        ["NewPuzzle.PuzzleIndex"] = General,
        ["StoriesProgressSave.startLevel"] = Bounded(Given),
    };

    /// <summary>
    /// Gives only the paths, and the test finds the property again by its path, which therefore has
    /// to be unique in the walk.
    /// </summary>
    public static TheoryData<string> SavedNumbers => [.. Walk(typeof(SaveModel)).Select(number => number.Path)];

    [Theory]
    [MemberData(nameof(SavedNumbers))]
    public void EveryNumberOfTheSaveHasTheRuleThatItHadByItsName(string path)
    {
        Assert.True(Numbers.TryGetValue(path, out var expected), $"{path} is a new number of the save: say what it may hold");
        var (_, property, type) = Walk(typeof(SaveModel)).Single(number => number.Path == path);
        var rule = SaveRuleAttribute.Of(property);
        // Only a count whose rule names a bound is handed one. For ResourceData.Amount the probe
        // 51 must then come back as 50; other rules get null and rely on their own limits.
        var largest = rule is CountAttribute { UpTo: not SaveBound.None } ? Given : (int?)null;

        // The path stands on both sides so that a failure names the number. The values are
        // compared as boxed objects, so a rule must also keep the type: an int 0 does not equal
        // 0L.
        foreach (var probe in Probes.Where(probe => probe.GetType() == type))
            Assert.Equal((path, expected(probe)), (path, rule.Mend(probe, largest)));
    }

    /// <summary>
    /// The theory takes its cases from the walk, so it would not notice a key left in the table
    /// after its number is gone; comparing both sorted lists does.
    /// </summary>
    [Fact]
    public void TheTableNamesOnlyNumbersThatTheSaveHas() =>
        Assert.Equal(Numbers.Keys.Order(), Walk(typeof(SaveModel)).Select(number => number.Path).Order());

    [Fact]
    public void ANameMeansNothingToRepairButARuleDoes()
    {
        // Far beyond LatestTime, so a time rule turns it into 0 while a plain long keeps it, which
        // tells the two rules apart.
        const long FarFuture = 5_000_000_000_000;
        var properties = typeof(NewRecord).GetProperties().ToDictionary(property => property.Name);

        Assert.Equal(FarFuture, SaveRuleAttribute.Of(properties[nameof(NewRecord.Distance)]).Mend(FarFuture));
        Assert.Equal(FarFuture, SaveRuleAttribute.Of(properties[nameof(NewRecord.StepsTs)]).Mend(FarFuture));
        Assert.Equal(0L, SaveRuleAttribute.Of(properties[nameof(NewRecord.Due)]).Mend(FarFuture));
        Assert.Equal(0L, SaveRuleAttribute.Of(properties[nameof(NewRecord.Distance)]).Mend(-FarFuture));
        // The same -1 survives under the attribute that allows it and becomes 0 on the unmarked
        // property.
        Assert.Equal(-1, SaveRuleAttribute.Of(properties[nameof(NewRecord.Slot)]).Mend(-1));
        Assert.Equal(0, SaveRuleAttribute.Of(properties[nameof(NewRecord.State)]).Mend(-1));
    }

    /// <summary>
    /// Counts go to the nearest limit: -5 gives 0 and 100,000,001 gives 100,000,000. Floats and
    /// places out of range go to zero, and so does NaN, since its comparison with the limit is
    /// false. A long is refused, so a long number needs Time or a function of its own in the table.
    /// </summary>
    private static Func<object, object> General => number => number switch
    {
        int count => (object)Math.Clamp(count, 0, LargestCount),
        float angle => Math.Abs(angle) <= LargestCoordinate ? angle : 0f,
        Vector3 place => place.Length() <= LargestCoordinate ? place : Vector3.Zero,
        _ => throw new ArgumentException($"No number of the save was a {number.GetType().Name}"),
    };

    /// <summary>
    /// A long outside the range becomes 0, not the nearest limit. An int needs only its negatives
    /// removed, since int.MaxValue, about 2.1 billion, lies below LatestTime, about 7.3 billion.
    /// </summary>
    private static Func<object, object> Time => number => number switch
    {
        long time => (object)(time >= 0 && time <= LatestTime ? time : 0L),
        _ => Math.Max((int)number, 0),
    };

    /// <summary>
    /// The pattern matches only an int -1. Another negative falls through to General, so -5 gives
    /// 0.
    /// </summary>
    private static Func<object, object> CountOrMinusOne => number => number is -1 ? -1 : General(number);

    /// <summary>
    /// The cast unboxes an int and nothing else. With a most of 5, the probe 7 gives 5 and -1 gives
    /// 0.
    /// </summary>
    private static Func<object, object> Bounded(int most) => number => Math.Clamp((int)number, 0, most);

    /// <summary>Every number that the file holds, by record and key, with its type; a list stands for its entries.</summary>
    private static IEnumerable<(string Path, PropertyInfo Property, Type Type)> Walk(Type record, HashSet<Type>? seen = null)
    {
        // Shared by the whole recursion, so a record reached by two ways is listed once and one
        // that contains itself does not loop.
        seen ??= [];
        if (!seen.Add(record))
            yield break;
        var saved = record.GetProperties().Where(property => property.SetMethod is { IsPublic: true }
            && property.GetIndexParameters().Length == 0
            && !property.IsDefined(typeof(JsonIgnoreAttribute)));
        foreach (var property in saved)
        {
            var type = Entry(property.PropertyType);
            // Must come before the primitive check, because bool is a primitive too, and a string
            // would otherwise be walked as a record.
            if (type == typeof(bool) || type == typeof(string) || type.IsEnum)
                continue;
            // Vector3 is no primitive, so without being named here it would be walked as a record
            // instead of counting as one number.
            if (type.IsPrimitive || type == typeof(Vector3))
            {
                yield return ($"{record.Name}.{property.Name}", property, type);
            }
            else
            {
                foreach (var number in Walk(type, seen))
                    yield return number;
            }
        }
    }

    /// <summary>
    /// Unwraps one layer: an array or a List of records gives the record, and long? gives long. A
    /// property declared as IList&lt;T&gt; is not unwrapped, as that interface does not extend the
    /// non-generic IList.
    /// </summary>
    private static Type Entry(Type type) =>
        type.IsArray ? type.GetElementType()!
        : type.IsGenericType && type.IsAssignableTo(typeof(IList)) ? type.GetGenericArguments()[0]
        : Nullable.GetUnderlyingType(type) ?? type;

    /// <summary>Numbers that a later build might save.</summary>
    private sealed class NewRecord
    {
        public long Distance { get; set; }

        /// <summary>
        /// Ends like the times in the table but carries no attribute, so a huge value must be kept.
        /// </summary>
        public long StepsTs { get; set; }

        [Time]
        public long Due { get; set; }

        [Count(MayBeMinusOne = true)]
        public int Slot { get; set; }

        /// <summary>
        /// Named like WorldObjectSaveData.State, which may be -1, but unmarked, so -1 is mended to
        /// 0.
        /// </summary>
        public int State { get; set; }
    }
}
