/*
 * Reports faults in rewards, prices, lives and chests. Check joins four groups: descriptions per
 * type, names that must lead to a list in MiscDic, the basic economy of lives and turns, and the
 * places where a chest may or must be paid. Most name checks go through MiscDic.GetMiscRewards,
 * which gives null for an unknown name and otherwise the first list with that name.
 */
namespace TumbleNook.Game.Config.Loading;

internal static class RewardRules
{
    /// <summary>
    /// The exclusive upper limit for the recovery time of a life.
    /// </summary>
    private const int SecondsPerHour = 3600;
    private const string LossPenalty = "blast_lose_reward";

    /// <summary>
    /// These lists must be defined even if no other record of the content refers to them.
    /// </summary>
    private static readonly string[] NamesTheGameAsksFor =
        [LossPenalty, "bonus_blast_lose_reward", "endless_blast_lose_reward", "update_game_reward"];

    public static IEnumerable<ContentException> Check(LoadedContent content) =>
        CheckDescriptions(content).Concat(CheckNames(content)).Concat(CheckEconomy(content)).Concat(CheckChests(content));

    private static IEnumerable<ContentException> CheckDescriptions(LoadedContent content) =>
    [
        .. content.The<RewardsDic>().Describes(
            nameof(RewardsDic.Rewards), content.All<RewardInfo>().Select(info => info.Value.Type)),
        .. content.The<ResourcesDic>().Describes(
            nameof(ResourcesDic.Resources), content.Config.ResourcesDic.Resources.Select(info => info.Type)),
    ];

    private static IEnumerable<ContentException> CheckNames(LoadedContent content)
    {
        var misc = content.The<MiscDic>();
        // Picks the strings whose property carries RewardNameAttribute, so a new property that
        // names a reward list is checked only once it has that attribute. An empty name refers to
        // no list and is skipped here.
        var rewardNames = content.All<string>()
            .Where(name => name.Property?.IsDefined(typeof(RewardNameAttribute), inherit: true) == true)
            .Where(name => name.Value.Length > 0);
        // The lookup returns the first list of a name, so a list is a repeat when the lookup
        // yields a different array than its own. Arrays compare by reference here, which catches a
        // second list even if its contents are equal. An empty price name is accepted, while an
        // empty name in a RewardHidable is a fault.
        return
        [
            .. NamesTheGameAsksFor.Where(name => misc.Value.GetMiscRewards(name) == null)
                .Select(name => misc.Error(nameof(MiscDic.RewardsParameters), $"the reward list \"{name}\" must be defined")),
            .. rewardNames.Must(name => misc.Value.GetMiscRewards(name) != null, name => $"there is no reward list \"{name}\""),
            .. content.All<RewardHidable>().Must(reward => reward.miscRewardName.Length > 0, _ => "a level reward needs a name"),
            .. content.All<MiscPrice>().Must(
                price => price.miscPriceName.Length == 0 || misc.Value.GetMiscPrice(price) != null,
                price => $"there is no price list \"{price.miscPriceName}\""),
            .. content.All<MiscRewardsParameter>().Must(
                list => misc.Value.GetMiscRewards(list.Name) == list.Value,
                list => $"the reward list \"{list.Name}\" is defined twice"),
        ];
    }

    private static IEnumerable<ContentException> CheckEconomy(LoadedContent content)
    {
        var found = content.The<MiscDic>();
        var misc = found.Value;
        if (misc.LevelPlayRestriction is not { Resource: ResourceType.Life, Amount: >= 1 })
            yield return found.Error(nameof(misc.LevelPlayRestriction), "a level must need a life, as in \"Life 1\"");
        // Comparing with true makes a missing list fail as well as one without the entry. The
        // amount must be exactly -1, so a list with only "Life -2" is reported.
        if (misc.GetMiscRewards(LossPenalty)?.Contains(new(RewardType.ResourceLife, -1)) != true)
            yield return found.Error(nameof(misc.RewardsParameters), $"\"{LossPenalty}\" must hold \"Life -1\"");
        if (!misc.StartRewards.Any(reward => reward is { RewardType: RewardType.ResourceLife, Value: > 0 }))
            yield return found.Error(nameof(misc.StartRewards), "a new player needs lives");
        // The last offer repeats for further purchases, so one entry is enough, but an empty list
        // has nothing to repeat.
        if (misc.BuyTurnsInfos.Length == 0)
            yield return found.Error(nameof(misc.BuyTurnsInfos), "there must be an offer of extra turns");

        LevelReward[][] defaults = [misc.LevelRewards.defaultNormalPuzzlesRewards, misc.LevelRewards.defaultHardPuzzlesRewards];
        // Each list is tested on its own: an entry for try count 0 in the normal list does not
        // make up for its absence in the hard one.
        if (!defaults.All(list => list.Any(entry => entry.tryCount == 0)))
            yield return found.Error(nameof(misc.LevelRewards), "both default lists need an entry for try count 0");

        // An override is looked up by its level, so one without a level would apply to none.
        var overrides = content.All<LevelRewardsDic>().EachMust(
            nameof(LevelRewardsDic.levelRewardsOverride), dic => dic.levelRewardsOverride, (_, entry) => entry.level >= 1,
            _ => "an override names its level, from 1");
        foreach (var fault in overrides)
            yield return fault;

        // Lives come back only up to the maximum, so without one a lost life is lost for good.
        foreach (var lives in content.All<ResourceInfo>().Where(info => info.Value is { Type: ResourceType.Life, MaxValue: < 1 }))
            yield return lives.Error(nameof(ResourceInfo.MaxValue), "Life needs a MaxValue of 1 or more");

        // The timer beside the lives shows only minutes and seconds.
        var resources = content.The<ResourcesDic>();
        // The last accepted value, 3599, reads as 59:59; 3600 would need a place for hours.
        if (resources.Value.LifeRecoveryTimeSec is <= 0 or >= SecondsPerHour)
            yield return resources.Error(nameof(ResourcesDic.LifeRecoveryTimeSec), $"must be from 1 to {SecondsPerHour - 1}");
    }

    private static IEnumerable<ContentException> CheckChests(LoadedContent content)
    {
        var config = content.Config;
        var chestIds = config.RewardsDic.Chests.Select(chest => chest.Id).ToHashSet();
        // A day's list must have at least one reward and either count as a chest as a whole or
        // hold no chest, so a chest mixed with other rewards fails. The last video of a set is the
        // opposite of the NoChest holders: it has to pay a chest, and a set without videos fails
        // too.
        return
        [
            .. content.All<RewardData>().Must(
                reward => !reward.IsChest() || chestIds.Contains(reward.Value), reward => $"there is no chest {reward.Value}"),
            .. content.All<BankDic>().EachMust(
                nameof(BankDic.GroupOfferChestIds), bank => bank.GroupOfferChestIds, (_, id) => chestIds.Contains(id),
                id => $"there is no chest {id}"),
            .. content.All<ChestData>().Must(chest => chest.RewardsVariants.Length > 0, _ => "a chest needs some content"),
            .. content.All<DailyRewardItem>().Must(
                day => Named(day.RewardId) is [_, ..] rewards && (rewards.IsChest() || !rewards.Any(RewardsUtils.IsChest)),
                _ => "a day pays either one chest or some other rewards"),
            .. NoChest<RewardHidable>(reward => Named(reward.miscRewardName)),
            .. NoChest<BankOptionInfo>(option => Named(option.RewardId)),
            .. NoChest<ShopOptionInfo>(option => Named(option.RewardId)),
            .. content.All<VideoAdSetInfo>().Must(
                set => set.Items is [.., var last] && Named(last.RewardId).IsChest(), _ => "a set's last video must pay a chest"),
            .. NoChest<VideoAdDic>(videos => [.. videos.RestoreLivesRewards, .. videos.BankVideoRewardIds.SelectMany(Named)]),
            .. NoChest<WinCountReward>(tier => tier.Rewards),
            .. NoChest<BoosterEventReward>(tier => tier.Boosters),
            .. NoChest<RewardsArray>(variant => variant.Rewards),
        ];

        // An unknown name becomes an empty list. NoChest then finds nothing to object to, but the
        // rules for daily rewards and last videos do not accept it.
        RewardData[] Named(string name) => config.MiscDic.GetMiscRewards(name) ?? [];

        // Looks through the whole list, so a single chest among other rewards is enough for a
        // fault. Each holder gets one fault, whatever the number of chests.
        IEnumerable<ContentException> NoChest<T>(Func<T, RewardData[]> rewards) => content.All<T>().Must(
            holder => !rewards(holder).Any(RewardsUtils.IsChest),
            _ => "this reward goes straight to the wallet, where a chest does nothing");
    }
}
