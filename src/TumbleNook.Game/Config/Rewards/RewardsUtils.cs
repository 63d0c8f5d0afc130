/*
 * Sorts rewards into the families the wallet keeps apart: resources, boosters and consumables. At
 * most one of the three Get methods gives a value for a reward, with its amount unchanged. Puzzle
 * pieces, LifeAccount and chests belong to none of them and need handling of their own, for which
 * CountPuzzlePieces and IsChest serve.
 */
namespace TumbleNook.Game.Config.Rewards;

/// <summary>Conversions between rewards and what the wallet holds. Each gives null for a reward of another family.</summary>
public static class RewardsUtils
{
    /// <summary>
    /// Kinds are matched by name because the numbers disagree: 2 is ResourceLife in RewardType but
    /// Food in ResourceType. A new resource needs a line here and in FromResource, or it gives
    /// null.
    /// </summary>
    public static ResourceData? GetResourceData(this RewardData reward) => reward.RewardType switch
    {
        RewardType.ResourceStars => new(ResourceType.Stars, reward.Value),
        RewardType.ResourceCoins => new(ResourceType.Coins, reward.Value),
        RewardType.ResourceLife => new(ResourceType.Life, reward.Value),
        RewardType.ResourceFood => new(ResourceType.Food, reward.Value),
        _ => null,
    };

    public static BoosterData? GetBoosterData(this RewardData reward) => reward.RewardType switch
    {
        RewardType.BoosterTwoBombs => new(BoosterType.TwoBombs, reward.Value),
        RewardType.BoosterRainbow => new(BoosterType.Rainbow, reward.Value),
        RewardType.BoosterTripleRocketAndRainbow => new(BoosterType.TripleRocketAndRainbow, reward.Value),
        _ => null,
    };

    public static ConsumableData? GetConsumableData(this RewardData reward) => reward.RewardType switch
    {
        RewardType.ConsumablePickaxe => new(ConsumableType.Pickaxe, reward.Value),
        RewardType.ConsumableCross => new(ConsumableType.Cross, reward.Value),
        RewardType.ConsumableFan => new(ConsumableType.Fan, reward.Value),
        RewardType.ConsumableCannon => new(ConsumableType.Cannon, reward.Value),
        _ => null,
    };

    /// <summary>
    /// The way back from GetResourceData, for the kind alone; a number outside the enum gives null.
    /// </summary>
    public static RewardType? FromResource(ResourceType resource) => resource switch
    {
        ResourceType.Stars => RewardType.ResourceStars,
        ResourceType.Coins => RewardType.ResourceCoins,
        ResourceType.Food => RewardType.ResourceFood,
        ResourceType.Life => RewardType.ResourceLife,
        _ => null,
    };

    /// <summary>
    /// Adds up the values, not the entries: puzzle rewards of 2 and 3 give 5, and a list without
    /// any gives 0.
    /// </summary>
    public static int CountPuzzlePieces(this IEnumerable<RewardData> rewards) =>
        rewards.Where(reward => reward.RewardType == RewardType.Puzzle).Sum(reward => reward.Value);

    public static bool IsChest(this RewardData reward) => reward.RewardType == RewardType.Chest;

    /// <summary>Whether the list is one chest and nothing else.</summary>
    public static bool IsChest(this IReadOnlyList<RewardData>? rewards) => rewards is [var only] && only.IsChest();
}
