using TumbleNook.Engine.Content;
using TumbleNook.Game.Config.Loading;

namespace TumbleNook.Tools.Check;

/// <summary>
/// Each mechanic is first met alone and with a tutorial, nothing can come onto a board before the level that teaches it,
/// and each tool is taught in the level that unlocks it. A bonus run, which can come between any two levels, holds and
/// brings only what the levels won have taught.
/// </summary>
public sealed class LevelsTeachInOrder : IContentRule
{
    /// <summary>Every bonus level holds only what these first levels teach, so that a run is whole once they are won.</summary>
    private const int LevelsKnownInBonusRuns = 10;

    public IEnumerable<ContentException> Check(LoadedContent content, string contentFolder)
    {
        var places = content.All<LevelInfo>().ToDictionary(found => found.Value);
        var levels = content.Config.LevelsDic.LevelsInfo.Select(level => places[level]).ToList();
        var basics = levels.Take(LevelsKnownInBonusRuns).SelectMany(found => Mechanic.MetIn(found.Value)).ToList();
        return
        [
            .. CheckFirstMeetings(levels),
            .. CheckNothingComesEarly(content, levels),
            .. CheckBonusRuns(content, levels, places),
            .. Enum.GetValues<ConsumableType>().SelectMany(tool => CheckTool(content, levels, tool)),
            .. from set in content.Config.LevelsDic.BonusLevelSets
               from level in set.BonusLevelsInfo
               from mechanic in Mechanic.In(level).Except(basics)
               select places[level].Error($"{mechanic} is taught too late for a bonus level"),
        ];
    }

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
            known.UnionWith(Mechanic.MetIn(found.Value));
        }
    }

    // A level's grid is not all that a player meets there: big groups leave special pieces, the bar turns their blasts into
    // rainbows, and start boosters, bought turns and events place pieces of their own. Bought turns bring only boosters
    // whose pieces are unlocked, so they bring nothing that the unlocked pieces do not.
    private static IEnumerable<ContentException> CheckNothingComesEarly(LoadedContent content, List<Found<LevelInfo>> levels)
    {
        HashSet<Mechanic> taught = [];
        for (var wins = 0; wins < levels.Count; wins++)
        {
            var found = levels[wins];
            taught.UnionWith(Mechanic.TaughtIn(found.Value));
            foreach (var (mechanic, way) in ArrivalsIn(content, found.Value, wins).DistinctBy(arrival => arrival.Mechanic))
            {
                if (!taught.Contains(mechanic))
                    yield return found.Error($"{mechanic} can come {way} here, but no level has taught it yet");
            }
        }
    }

    // A bonus run is drawn by the game from the levels open to the player, and is played before the next level's lesson, so
    // the special pieces it lets groups leave are only those that the levels won have shown.
    private static IEnumerable<ContentException> CheckBonusRuns(
        LoadedContent content, List<Found<LevelInfo>> levels, Dictionary<LevelInfo, Found<LevelInfo>> places)
    {
        var faults =
            from wins in Enumerable.Range(0, levels.Count + 1)
            let taught = levels.Take(wins).SelectMany(found => Mechanic.MetIn(found.Value)).ToHashSet()
            from level in content.Config.LevelsDic.BonusLevelsOpenAfter(wins).SelectMany(open => open)
            from arrival in Mechanic.In(level).Select(mechanic => (Mechanic: mechanic, Way: "on the board"))
                .Concat(ArrivalsIn(content, level, wins, taught))
            where !taught.Contains(arrival.Mechanic)
            select (Level: level, arrival.Mechanic, arrival.Way, Wins: wins);
        return faults.DistinctBy(fault => (fault.Level, fault.Mechanic)).Select(fault => places[fault.Level].Error(
            $"{fault.Mechanic} can come {fault.Way} in a bonus run after {fault.Wins} levels won, which have not taught it"));
    }

    /// <summary>What can come onto the level, for a player with this many wins; in a bonus run, with this much taught.</summary>
    private static IEnumerable<(Mechanic Mechanic, string Way)> ArrivalsIn(
        LoadedContent content, LevelInfo level, int wins, IReadOnlySet<Mechanic>? taughtBeforeRun = null)
    {
        var config = content.Config;
        CellType[] unlocked =
        [
            .. config.CellsDic.SpecialCellsInfo.Select(special => special.CellType).Append(CellType.Rainbow)
                .Where(special => MayPass(config.RestrictionsDic.GetSpecialCellRestrictions(special), wins))
                .Where(special => taughtBeforeRun?.IsSupersetOf(Mechanic.Of([special])) != false),
        ];
        var charging = Mechanic.CellsIn(level).Concat(unlocked)
            .Any(cell => config.CellsDic.GetSpecialCellInfo(cell) is { RainbowCharge: > 0 });
        var fromGroups = config.CellsDic.SpecialCellsInfo.Select(special => special.CellType).Intersect(unlocked);
        var fromBar = charging && unlocked.Contains(CellType.Rainbow) ? [CellType.Rainbow] : Array.Empty<CellType>();
        var fromBoosters = config.CellsDic.BoostersInfo
            .Where(booster => MayPass(config.RestrictionsDic.GetBoosterRestrictions(booster.BoosterType), wins))
            .SelectMany(booster => booster.SpawnCellIs);
        var fromEvents =
            from line in config.EventsDic.EventSequences
            from item in line.EventsSequence
            where MayPass(item.Restrictions, wins) && item.EventInfo is WinSeriesEventInfo
            from step in ((WinSeriesEventInfo)item.EventInfo).Rewards
            from cell in step.Boosters
            select cell;
        return
        [
            .. Ways(fromGroups, "from a big group"),
            .. Ways(fromBar, "from the rainbow's bar"),
            .. Ways(fromBoosters, "with a start booster"),
            .. Ways(fromEvents, "with an event's boosters"),
        ];

        IEnumerable<(Mechanic, string)> Ways(IEnumerable<CellType> cells, string way) =>
            Mechanic.Of(cells).Select(mechanic => (mechanic, way));
    }

    /// <summary>Whether the list can pass for a player with this many levels won; other counters can be anything.</summary>
    private static bool MayPass(IEnumerable<RestrictionData> restrictions, int wins) => restrictions
        .Where(restriction => restriction.Property == UserProperty.BlastWonTotal)
        .All(restriction => restriction.Check(wins));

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
