using TumbleNook.Engine.Content;
using TumbleNook.Game.Config.Loading;

namespace TumbleNook.Tools.Check;

/// <summary>Each mechanic is first met alone and with a tutorial, and each tool is taught in the level that unlocks it.</summary>
public sealed class LevelsTeachInOrder : IContentRule
{
    /// <summary>A bonus run can start early, so it keeps to what these first levels teach.</summary>
    private const int LevelsKnownInBonusRuns = 10;

    public IEnumerable<ContentException> Check(LoadedContent content, string contentFolder)
    {
        var places = content.All<LevelInfo>().ToDictionary(found => found.Value);
        var levels = content.Config.LevelsDic.LevelsInfo.Select(level => places[level]).ToList();
        var basics = levels.Take(LevelsKnownInBonusRuns).SelectMany(found => MetIn(found.Value)).ToList();
        return
        [
            .. CheckFirstMeetings(levels),
            .. Enum.GetValues<ConsumableType>().SelectMany(tool => CheckTool(content, levels, tool)),
            .. from set in content.Config.LevelsDic.BonusLevelSets
               from level in set.BonusLevelsInfo
               from mechanic in Mechanic.In(level).Except(basics)
               select places[level].Error($"{mechanic} is taught too late for a bonus level"),
        ];
    }

    private static IEnumerable<Mechanic> MetIn(LevelInfo level) => Mechanic.In(level).Union(Mechanic.TaughtIn(level));

    private static IEnumerable<ContentException> CheckFirstMeetings(List<Found<LevelInfo>> levels)
    {
        HashSet<Mechanic> known = [];
        foreach (var found in levels)
        {
            var fresh = Mechanic.In(found.Value).Except(known).ToList();
            foreach (var mechanic in fresh.Except(Mechanic.TaughtIn(found.Value)))
                yield return found.Error($"{mechanic} is first met here, so a tutorial step must highlight it");
            if (fresh.Count > 1)
                yield return found.Error($"{string.Join(" and ", fresh)} are all new here, and each should be met alone");
            known.UnionWith(MetIn(found.Value));
        }
    }

    private static IEnumerable<ContentException> CheckTool(
        LoadedContent content, List<Found<LevelInfo>> levels, ConsumableType tool)
    {
        var button = Enum.Parse<BlastTutorialElementType>($"Consumable{tool}");
        var winsBefore = levels.FindIndex(found => found.Value.TutorialSteps.Any(step => step.HighlightElements.HasFlag(button)));
        if (winsBefore < 0)
        {
            yield return content.The<LevelsDic>().Error($"no level teaches the {tool}");
            yield break;
        }

        // A tutorial that waits for a locked or empty button would hold the player for ever.
        var lesson = levels[winsBefore];
        var unlock = new RestrictionData(UserProperty.BlastWonTotal, RestrictionComparatorType.MoreOrEqual, winsBefore);
        if (!content.Config.RestrictionsDic.GetConsumableRestriction(tool).SequenceEqual([unlock]))
            yield return lesson.Error($"the {tool} is taught here, so it must unlock at \"BlastWonTotal >= {winsBefore}\"");
        if (!lesson.Value.GiveConsumable || lesson.Value.GiveConsumableType != tool)
            yield return lesson.Error($"the {tool} is taught here, so \"GiveConsumable\" must name it");
    }
}
