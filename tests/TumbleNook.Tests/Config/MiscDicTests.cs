/*
 * Checks how rewards are chosen and resolved: a level and try count select entries in
 * LevelRewardsDic, whose names are then looked up in MiscDic to give the actual rewards. The tests
 * share one read-only MiscDic, and the last one also records what is logged for names that lead
 * nowhere.
 */
using TumbleNook.Game.Foundation.Logging;

namespace TumbleNook.Tests.Config;

public sealed class MiscDicTests
{
    private static readonly RewardData Star = new(RewardType.ResourceStars, 1);
    private static readonly RewardData Coins = new(RewardType.ResourceCoins, 30);

    /// <summary>
    /// "star" appears twice with different rewards to show that the first wins, and the blank name
    /// has a reward that a lookup must still not return.
    /// </summary>
    private static readonly MiscDic Misc = new()
    {
        RewardsParameters =
        [
            new() { Rewards = [new("star", [Star]), new(" ", [Star])] },
            new() { Rewards = [new("star", [Coins]), new("coins", [Coins])] },
        ],
    };

    /// <summary>
    /// Each threshold is the last level of its group, so 20 closes the first and 21 opens the
    /// second. Level 0 lands in the open-ended last group.
    /// </summary>
    [Theory]
    [InlineData(1, "1_20")]
    [InlineData(20, "1_20")]
    [InlineData(21, "21_50")]
    [InlineData(51, "51_")]
    [InlineData(0, "51_")]
    public void LevelsFallIntoGroups(int level, string expected) =>
        Assert.Equal(expected, new MiscDic { BlastEventGroupThresholds = [20, 50] }.GetBlastLevelGroupForLevel(level).GroupName);

    [Fact]
    public void TheFirstExactNameWinsAndABlankOneFindsNothing()
    {
        Assert.Equal([Star], Misc.GetMiscRewards("star")!);
        Assert.Null(Misc.GetMiscRewards("Star"));
        Assert.Null(Misc.GetMiscRewards(" "));
    }

    [Theory]
    [InlineData(1, 2, false, "first")]
    [InlineData(1, 4, false, "third")]
    [InlineData(1, 0, true, "")]
    [InlineData(1, 1, true, "hard")]
    [InlineData(7, 1, false, "first")]
    [InlineData(7, 3, false, "special")]
    [InlineData(7, 6, false, "third")]
    [InlineData(8, 0, false, "")]
    public void TheHighestReachedTryCountChoosesTheRewards(int level, int tryCount, bool isHard, string expected)
    {
        // For level 7, try 1 reaches no override and uses the defaults, try 3 gets "special", and
        // try 6 reaches the entry marked isDefault, which leads back to the defaults and there to
        // "third". Level 8's override has no rewards, and that empty result stands instead of the
        // defaults.
        var rewards = new LevelRewardsDic
        {
            defaultNormalPuzzlesRewards = [Entry(3, "third"), Entry(0, "first"), Entry(3, "listed later")],
            defaultHardPuzzlesRewards = [Entry(1, "hard")],
            levelRewardsOverride =
                [Entry(2, "special", level: 7), new() { level = 7, tryCount = 6, isDefault = true }, new() { level = 8 }],
        };

        var chosen = rewards.GetRewards(level, tryCount, isHard);
        Assert.Equal(expected, string.Concat(chosen.Select(reward => reward.miscRewardName)));

        static LevelReward Entry(int tries, string name, int level = 0) =>
            new() { level = level, tryCount = tries, rewards = [new(name)] };
    }

    [Fact]
    public void UnknownAndBlankNamesAreLoggedAndSkipped()
    {
        var console = new RecordingConsole();
        var logger = new ZuvLogger();
        logger.AddLogTarget(new EngineConsoleLogTarget(console), LogTypes.Error);
        var rewards = new LevelRewardsDic
        {
            defaultNormalPuzzlesRewards = [new() { rewards = [new("gone"), new("coins", hidden: true), new(""), new("star")] }],
        };

        Assert.Equal([Coins, Star], rewards.GetRewards(1, 0, isHard: false, Misc, logger));
        // One line for the unknown name and one for the blank one. This is counted before the
        // lookups below, which use the same logger.
        Assert.Equal(2, console.Lines.Count);
        Assert.Contains("\"gone\"", console.Lines[0]);
        Assert.Equal([Star], rewards.GetRewards(1, 0, isHard: false, visible: true, Misc, logger));
        Assert.Equal([Coins], rewards.GetRewards(1, 0, isHard: false, visible: false, Misc, logger));
    }
}
