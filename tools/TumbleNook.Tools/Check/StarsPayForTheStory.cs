using TumbleNook.Game.Config.Loading;
using TumbleNook.Game.Foundation.Logging;

namespace TumbleNook.Tools.Check;

/// <summary>The main levels alone pay for every quest, at a steady pace, and the story lasts about as long as they do.</summary>
public sealed class StarsPayForTheStory : IContentRule
{
    private const int MostWinsForAQuest = 3;

    /// <summary>Rewards that depend on the number of tries are compared up to this many.</summary>
    private const int TriesCompared = 20;

    public IEnumerable<ContentException> Check(LoadedContent content, string contentFolder)
    {
        var income = LeastStarsByLevel(content.Config);
        var cost = content.All<QuestInfo>().Sum(quest => quest.Value.Price.Amount);

        // Quests can be taken in several orders, so each must be in reach from an empty purse at any level.
        var leanestStretch = Enumerable.Range(0, Math.Max(income.Length - MostWinsForAQuest, 0) + 1)
            .Min(start => income.Skip(start).Take(MostWinsForAQuest).Sum());
        return
        [
            .. content.All<QuestInfo>()
                .Must(quest => quest.Price.Resource == ResourceType.Stars, _ => "expected a price in stars"),
            .. content.All<QuestInfo>().Must(
                quest => quest.Price.Amount <= leanestStretch, _ => $"the quest may be more than {MostWinsForAQuest} wins away"),
            .. content.All<WorldDic>().Must(
                _ => cost <= income.Sum(), _ => $"the quests cost {cost} stars, but the levels give only {income.Sum()}"),
            .. content.All<WorldDic>().Must(
                _ => cost > income.SkipLast(MostWinsForAQuest).Sum(),
                _ => $"the quests cost only {cost} of {income.Sum()} stars, so the story ends too early"),
        ];
    }

    private static int[] LeastStarsByLevel(GameDictionary config) =>
    [
        .. config.LevelsDic.LevelsInfo.Select((level, index) => Enumerable.Range(0, TriesCompared).Min(tries =>
            config.MiscDic.LevelRewards.GetRewards(index + 1, tries, level.IsHard, config.MiscDic, new ZuvLogger())
                .Where(reward => reward.RewardType == RewardType.ResourceStars).Sum(reward => reward.Value))),
    ];
}
