/*
 * Checks that the story can be played through, by fixed conditions on the config and by rehearsing
 * each quest from two extreme starting states. Faults pairs each problem with the object it
 * concerns, and Check groups the pairs by that object, so that a problem is reported on its own
 * quest or action. Requirements decides which quests of the chapter count as done before the one
 * rehearsed.
 */
using TumbleNook.Game.Config.Loading;

namespace TumbleNook.Tools.Check;

/// <summary>No quest can get stuck or leave the world in a bad way, in whatever order the player takes them.</summary>
public sealed class StoryCanBePlayed : IContentRule
{
    public IEnumerable<ContentException> Check(LoadedContent content, string contentFolder)
    {
        var world = content.Config.WorldDic;
        // Built once for the two rules at the end, the lookup gives an empty sequence for an
        // object without faults. Both rehearsals of a quest may find the same problem, hence the
        // Distinct there.
        var faults = Faults(world).ToLookup(fault => fault.Where, fault => fault.Problem);
        return
        [
            .. content.All<WorldDic>().Must(
                _ => world.Chapters is [.., { Quests: [] }], _ => "the last chapter must have no quests, or its reward repeats"),
            .. content.All<QuestInfo>().Take(1).Must(
                first => first.Price.Amount <= StartAmount(content.Config, first.Price.Resource),
                _ => "a new player cannot afford the first quest"),
            .. content.All<ChapterInfo>().Must(
                chapter => chapter.Quests.SelectMany(quest => quest.RequiredQuests).All(chapter.Quests.Contains),
                _ => "a quest requires one from another chapter"),
            .. content.All<QuestInfo>().SelectMany(quest => faults[quest.Value].Distinct().Select(quest.Error)),
            .. content.All<IActionInfo>().SelectMany(action => faults[action.Value].Distinct().Select(action.Error)),
        ];
    }

    /// <summary>Rehearses each quest twice: as early as it can be taken, and as late.</summary>
    public static IEnumerable<(object Where, string Problem)> Faults(WorldDic world) =>
        from chapter in world.Chapters
        let earlierChapters = world.Chapters.TakeWhile(other => other != chapter).SelectMany(other => other.Quests)
        from quest in chapter.Quests
        from before in new[]
        {
            chapter.Quests.Where(Requirements(quest).Contains),
            chapter.Quests.Where(other => other != quest && !Requirements(other).Contains(quest)),
        }
        from fault in Rehearsal.Of(world, earlierChapters.Concat(before), quest)
        select fault;

    /// <summary>
    /// Includes indirect requirements, which Faults needs for both of its extremes. If B needs A, C
    /// needs B, and D needs nothing, B is rehearsed once after A alone, and once after A and D.
    /// </summary>
    private static HashSet<QuestInfo> Requirements(QuestInfo quest)
    {
        List<QuestInfo> all = [.. quest.RequiredQuests];
        // The list grows while it is walked, so the loop also reaches the requirements of
        // requirements: [B] becomes [B, A]. Except drops the quests already listed, which ends the
        // loop even on a cycle, and the spread copies the result before AddRange changes the list
        // it was computed from.
        for (var i = 0; i < all.Count; i++)
            all.AddRange([.. all[i].RequiredQuests.Except(all)]);
        return [.. all];
    }

    /// <summary>
    /// The two enums are matched by name, Stars with ResourceStars, so their members must keep that
    /// form. Several rewards of one resource add up, and none gives 0.
    /// </summary>
    private static int StartAmount(GameDictionary config, ResourceType resource) =>
        config.MiscDic.StartRewards.Where(reward => reward.RewardType.ToString() == $"Resource{resource}")
            .Sum(reward => reward.Value);
}
