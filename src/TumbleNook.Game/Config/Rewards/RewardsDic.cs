/*
 * Finds how a kind of reward is shown and what a chest holds. Init builds one index by type and
 * one by chest id from the arrays of the asset, and the lookups read them through Indexed. A type
 * or id that is not listed ends in GetOrThrow, so callers get no null to check.
 */
using TumbleNook.Engine.Content;

namespace TumbleNook.Game.Config.Rewards;

/// <summary>How each kind of reward is shown, and what the chests hold.</summary>
public sealed class RewardsDic : InitializableAsset
{
    public const string DicName = "RewardsDic";

    private Dictionary<RewardType, RewardInfo> _rewardsByType = [];
    private Dictionary<int, ChestData> _chestsById = [];

    public RewardInfoSprite[] Rewards { get; init; } = [];

    public RewardInfoCustom[] CustomRewards { get; init; } = [];

    public ChestData[] Chests { get; init; } = [];

    public RewardInfo GetRewardByType(RewardType type) => Indexed(ref _rewardsByType).GetOrThrow(type, DicName, "Reward");

    /// <summary>
    /// The cast fails when the type is listed under the other class, as when RewardInfoCustom is
    /// asked for a type that stands in Rewards.
    /// </summary>
    public T GetRewardByType<T>(RewardType type)
        where T : RewardInfo => (T)GetRewardByType(type);

    public IEnumerable<RewardInfo> GetRewardsByType(IEnumerable<RewardType> types) => types.Select(GetRewardByType);

    /// <summary>
    /// Pairs each item with its info in the order given. It runs lazily, so an unlisted type throws
    /// during enumeration and not at the call.
    /// </summary>
    public IEnumerable<(RewardInfo Info, T Reward)> GetRewardsByType<T>(IEnumerable<T> rewards, Func<T, RewardType> getInfo) =>
        rewards.Select(reward => (GetRewardByType(getInfo(reward)), reward));

    public ChestData GetChestById(int chestId) => Indexed(ref _chestsById).GetOrThrow(chestId, DicName, "Chest");

    protected override void Init()
    {
        // Both arrays feed one index, so a type can have a single entry across the two.
        _rewardsByType = Rewards.Concat<RewardInfo>(CustomRewards).ToStrictDictionary(info => info.Type);
        _chestsById = Chests.ToStrictDictionary(chest => chest.Id);
    }
}

public sealed class ChestData
{
    [MustBeWritten]
    public int Id { get; init; }

    public SpriteId Icon { get; init; }

    public SpriteId OpenIcon { get; init; }

    /// <summary>Opening the chest gives one of these, drawn at random.</summary>
    public RewardsArray[] RewardsVariants { get; init; } = [];
}

public readonly record struct RewardsArray(RewardData[] Rewards);
