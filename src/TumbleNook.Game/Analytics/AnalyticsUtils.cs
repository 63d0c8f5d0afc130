/*
 * Translates rewards, resources, consumables and boosters into the integer keys of an analytics
 * event. RewardKeys is the table behind them: AddSums walks all of it for a reward list, while
 * ChangeKey searches it for the one entry that fits a single change. The methods write into the
 * dictionary they are given and return it, so calls can be chained.
 */
using TumbleNook.Platform.Analytics;

namespace TumbleNook.Game.Analytics;

/// <summary>The keys that say what the player gained or spent. They all add onto what an event already holds.</summary>
public static class AnalyticsUtils
{
    private const string ChangePrefix = "change_";

    /// <summary>
    /// A reward type without an entry here is left out of the sums. AddSums writes the keys in this
    /// order, and a new entry adds a key to each event that carries a reward list.
    /// </summary>
    private static readonly RewardKey[] RewardKeys =
    [
        new(RewardType.ResourceLife, "resources_life"),
        new(RewardType.ResourceStars, "resources_stars"),
        new(RewardType.ResourceCoins, "resources_coins"),
        new(RewardType.ResourceFood, "resources_food"),
        new(RewardType.Puzzle, "resources_puzzle"),
        new(RewardType.LifeAccount, "life_account_seconds"),
        new(RewardType.BoosterTwoBombs, "boosters_two_bombs"),
        new(RewardType.BoosterRainbow, "boosters_rainbow"),
        new(RewardType.BoosterTripleRocketAndRainbow, "boosters_triple_rocket_rainbow"),
        new(RewardType.ConsumablePickaxe, "consumable_pickaxe"),
        new(RewardType.ConsumableCross, "consumable_cross"),
        new(RewardType.ConsumableFan, "consumable_fan"),
        new(RewardType.ConsumableCannon, "consumable_cannon"),
    ];

    /// <summary>
    /// The date is in UTC, not local time: 86400 falls at midnight on 2 January 1970.
    /// </summary>
    public static string ToDateString(long timestamp) => $"{DateTimeOffset.FromUnixTimeSeconds(timestamp):dd.MM.yyyy HH:mm:ss}";

    extension(AnalyticsProperties properties)
    {
        // A key that is missing, or holds anything but an int, counts as 0: an int 3 plus 2 gives
        // 5, but a long 3 plus 2 gives 2.
        public AnalyticsProperties AddOrSet(string key, int value) =>
            properties.With((key, (properties.GetValueOrDefault(key) as int? ?? 0) + value));

        /// <summary>All thirteen bare keys, zeros too; none for an absent list. A chest is not counted.</summary>
        public AnalyticsProperties AddRewards(IReadOnlyList<RewardData>? rewards) =>
            AddSums(properties, rewards, key => key.Bare);

        /// <summary>The same keys behind "change_".</summary>
        public AnalyticsProperties AddChangeRewards(IReadOnlyList<RewardData>? rewards) =>
            AddSums(properties, rewards, key => key.Change);

        public AnalyticsProperties AddChangeResources(ResourceData change) =>
            ChangeKey(reward => reward.GetResourceData()?.Resource == change.Resource) is { } key
                ? properties.AddOrSet(key, change.Amount)
                : properties;

        public AnalyticsProperties AddChangeConsumables(ConsumableData change) =>
            ChangeKey(reward => reward.GetConsumableData()?.ConsumableType == change.ConsumableType) is { } key
                ? properties.AddOrSet(key, change.Amount)
                : properties;

        /// <summary>Sets instead of adding: a booster that is listed twice is still -1.</summary>
        public AnalyticsProperties SetBoosterUsed(BoosterType booster) =>
            ChangeKey(reward => reward.GetBoosterData()?.BoosterType == booster) is { } key
                ? properties.With((key, -1))
                : properties;

        public AnalyticsProperties AddPeriod(long startTs, long endTs) => properties.With(
            ("start_ts", startTs), ("start_date", ToDateString(startTs)), ("end_ts", endTs), ("end_date", ToDateString(endTs)));
    }

    private static AnalyticsProperties AddSums(
        AnalyticsProperties properties, IReadOnlyList<RewardData>? rewards, Func<RewardKey, string> name)
    {
        if (rewards == null)
            return properties;
        foreach (var key in RewardKeys)
        {
            // Coins of 50 and 20 in one list make 70, which AddOrSet then puts on top of what an
            // earlier list left under the key.
            var sum = 0;
            for (var i = 0; i < rewards.Count; i++)
                sum += rewards[i].RewardType == key.Type ? rewards[i].Value : 0;
            properties.AddOrSet(name(key), sum);
        }

        return properties;
    }

    /// <summary>
    /// Makes a zero reward of each type in table order and asks the caller's test whether it stands
    /// for the changed item. The first match wins; with none the result is null and the callers
    /// leave the event as it is.
    /// </summary>
    private static string? ChangeKey(Func<RewardData, bool> stands) =>
        Array.Find(RewardKeys, key => stands(new RewardData(key.Type, 0)))?.Change;

    private sealed record RewardKey(RewardType Type, string Bare)
    {
        public string Change { get; } = ChangePrefix + Bare;
    }
}
