/*
 * Picks the reward names that a won level pays and turns them into rewards through MiscDic. An
 * override for the level is tried first, and the default list for the difficulty serves when none
 * applies; both choices go through Choose, which goes by try count. Overloads without a MiscDic
 * return names, and those with one return the rewards themselves. The resolved sequences are lazy,
 * so names are looked up, and bad ones logged, anew on each enumeration.
 */
using TumbleNook.Game.Foundation.Logging;

namespace TumbleNook.Game.Config.Rewards;

/// <summary>What winning a level pays, by level, try count and difficulty.</summary>
public sealed class LevelRewardsDic
{
    public LevelReward[] defaultNormalPuzzlesRewards { get; init; } = [];

    public LevelReward[] defaultHardPuzzlesRewards { get; init; } = [];

    public LevelReward[] levelRewardsOverride { get; init; } = [];

    public RewardHidable[] GetDefaultReward(int tryCount, bool isHard) =>
        Choose(isHard ? defaultHardPuzzlesRewards : defaultNormalPuzzlesRewards, tryCount)?.rewards ?? [];

    public LevelReward GetOverrideReward(int level, int tryCount) =>
        Choose(levelRewardsOverride.Where(entry => entry.level == level), tryCount) ?? new DefaultLevelReward();

    /// <summary>
    /// An applicable override replaces the default list whole, even when its own list is empty.
    /// With an override at try count 0 and an isDefault entry at 3, tries 0 to 2 pay the override
    /// and later ones pay the defaults.
    /// </summary>
    public RewardHidable[] GetRewards(int level, int tryCount, bool isHard) =>
        GetOverrideReward(level, tryCount) is { isDefault: false } entry ? entry.rewards : GetDefaultReward(tryCount, isHard);

    public IEnumerable<MiscReward> GetRewardsFromMisc(int level, int tryCount, bool isHard) =>
        GetRewards(level, tryCount, isHard);

    /// <summary>
    /// The two flags are opposites, so visible: true keeps the rewards that are not hidden and
    /// visible: false keeps only the hidden ones. The overload without the flag gives both.
    /// </summary>
    public IEnumerable<MiscReward> GetRewardsFromMisc(int level, int tryCount, bool isHard, bool visible) =>
        GetRewards(level, tryCount, isHard).Where(reward => reward.hidden != visible);

    public IEnumerable<RewardData> GetRewards(int level, int tryCount, bool isHard, MiscDic miscDic, ZuvLogger logger) =>
        Resolve(GetRewardsFromMisc(level, tryCount, isHard), miscDic, logger);

    public IEnumerable<RewardData> GetRewards(
        int level, int tryCount, bool isHard, bool visible, MiscDic miscDic, ZuvLogger logger) =>
        Resolve(GetRewardsFromMisc(level, tryCount, isHard, visible), miscDic, logger);

    /// <summary>
    /// The entry with the greatest tryCount not above the given one wins: of entries at 0, 2 and 5,
    /// a try count of 4 takes the one at 2. Order in the list does not matter, and null means that
    /// no entry has been reached.
    /// </summary>
    private static LevelReward? Choose(IEnumerable<LevelReward> entries, int tryCount) =>
        entries.Where(entry => entry.tryCount <= tryCount).MaxBy(entry => entry.tryCount);

    /// <summary>A bad name is skipped, so that it cannot cost the player the win.</summary>
    private static IEnumerable<RewardData> Resolve(IEnumerable<MiscReward> references, MiscDic miscDic, ZuvLogger logger) =>
        references.SelectMany(reference =>
        {
            var rewards = miscDic.GetMiscRewards(reference);
            if (rewards == null)
                logger.LogError("LevelRewardsDic @GetRewards: unknown reward \"{0}\" is skipped", reference.miscRewardName);
            return rewards ?? [];
        });
}

public class LevelReward
{
    /// <summary>Read only in overrides.</summary>
    public int level { get; init; }

    /// <summary>The smallest try count at which the entry applies.</summary>
    public int tryCount { get; init; }

    /// <summary>An override with this set counts as no override.</summary>
    public bool isDefault { get; init; }

    public RewardHidable[] rewards { get; init; } = [];
}

/// <summary>Stands for the absence of an override.</summary>
public sealed class DefaultLevelReward : LevelReward
{
    public DefaultLevelReward() => isDefault = true;
}
