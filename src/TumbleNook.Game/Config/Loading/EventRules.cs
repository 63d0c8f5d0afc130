/*
 * Checks the live events: their lines, kinds, durations and reward steps, and the tiers, rivals
 * and multipliers of rating events. Check gathers the faults of all these rules into one list.
 * CheckLines compares each event with the line that lists it, while Ascends and Covers hold
 * conditions that several rules share.
 */
namespace TumbleNook.Game.Config.Loading;

internal static class EventRules
{
    /// <summary>
    /// A minimum: further lines are accepted.
    /// </summary>
    private const int Lines = 2;
    /// <summary>
    /// Sets two limits. Rewards needs the entry tier plus one for each place, so at least 4 tiers,
    /// and there must be at least 3 rivals.
    /// </summary>
    private const int PodiumPlaces = 3;

    /// <summary>
    /// Rivals are held against distinct names, so that each can have its own: five names with one
    /// repeated allow only four rivals.
    /// </summary>
    public static IEnumerable<ContentException> Check(LoadedContent content) =>
    [
        .. content.All<EventsDic>().Must(
            dic => dic.EventSequences.Length >= Lines && dic.EventSequences.All(line => line.EventsSequence.Length > 0),
            _ => $"there must be {Lines} lines, each with an event"),
        .. CheckLines(content),
        .. content.All<BaseEventInfo>().Must(info => info.GetType() != typeof(BaseEventInfo), _ => "\"Kind\" is missing"),
        .. content.All<BaseEventInfo>().Must(info => info.DurationHours >= 1, _ => "an event lasts at least an hour"),
        .. content.All<WinCountEventInfo>().Must(
            info => Ascends(info.Rewards.Select(step => step.WinCount)), _ => "Rewards needs steps, in ascending order"),
        .. content.All<WinSeriesEventInfo>().Must(
            info => Ascends(info.Rewards.Select(step => step.WinCount)), _ => "Rewards needs steps, in ascending order"),
        .. content.All<BoosterEventInfo>().Must(
            rating => rating.Rewards is { Length: > PodiumPlaces } and [{ UsageCount: > 0 }, ..],
            _ => $"a rating event needs an entry tier with a threshold, and {PodiumPlaces} more for the best places"),
        .. content.All<BoosterEventInfo>().Must(
            rating => rating.BotsCount >= PodiumPlaces, _ => $"a rating event needs {PodiumPlaces} rivals"),
        .. content.All<BoosterEventInfo>().Must(
            rating => rating.BotsCount <= content.Config.BotNamesDic.names.Distinct().Count(),
            _ => "there are more rivals than names"),
        .. content.All<BoosterEventRulesInfo>().Must(
            rules => Covers(rules.spawnedCellsMultipl, rules.spawnedCells) && Covers(rules.usedCellsMultipl, rules.usedCells)
                && Covers(rules.usedBoostersMultipl, rules.usedBoosters)
                && Covers(rules.usedConsumableMultipl, rules.usedConsumable),
            _ => "a list of multipliers must name every type that it goes with"),
    ];

    /// <summary>An event that names another line than its own is blamed at its own place, not at the list of lines.</summary>
    private static IEnumerable<ContentException> CheckLines(LoadedContent content)
    {
        // Keyed by reference, so two events with equal contents stay apart and the fault lands on
        // the very record that is wrong.
        var events = content.All<BaseEventInfo>().ToDictionary(found => (object)found.Value, ReferenceEqualityComparer.Instance);
        // Lines count from 0, so an event in the second line must carry sequenceId 1.
        return content.Config.EventsDic.EventSequences.Index().SelectMany(line => line.Item.EventsSequence
            .Where(item => item.EventInfo.sequenceId != line.Index)
            .Select(item => events[item.EventInfo].Error(
                nameof(BaseEventInfo.sequenceId), $"it is listed in line {line.Index}, and its SequenceId must say so")));
    }

    /// <summary>
    /// Strictly ascending and not empty: 1, 3, 5 passes; 1, 3, 3 fails because Distinct shortens
    /// it; 3, 1 fails because Order turns it round.
    /// </summary>
    private static bool Ascends(IEnumerable<int> counts) => counts.Any() && counts.SequenceEqual(counts.Distinct().Order());

    /// <summary>
    /// An empty list of multipliers passes. Once it has an entry, each counted type needs one: with
    /// two types counted and one multiplied, the other is left over and the rule fails. Multipliers
    /// for types that are not counted do no harm here.
    /// </summary>
    private static bool Covers<T>(TypeMultiplier<T>[] multipliers, T[] counted)
        where T : struct, Enum => multipliers.Length == 0 || !counted.Except(multipliers.Select(entry => entry.Type)).Any();
}
