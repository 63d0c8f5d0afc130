/*
 * Holds events to what the player must see of them: their texts and prefabs, the line they run in,
 * how long they last, and limits on rival scores and repeats.
 */
using TumbleNook.Game.Config.Loading;
using TumbleNook.Game.Events;

namespace TumbleNook.Tools.Check;

/// <summary>Events that the game would run, but that a player would never see, or never see the end of.</summary>
public sealed class EventsCanBeMet : IContentRule
{
    /// <summary>
    /// The score limit is strict: with an entry threshold of 10, a maxBotScores.X of 12 fails and
    /// 13 passes. For pets, int.MaxValue stands in for a counter that has grown without end, so a
    /// repeating pet passes only if some restriction refuses that value.
    /// </summary>
    public IEnumerable<ContentException> Check(LoadedContent content, string contentFolder)
    {
        // Max needs at least one event in this line. A rating exactly as long as the longest of
        // them still fails.
        var firstLine = content.Config.EventsDic.EventSequences[GameEventsManager.BoosterLine].EventsSequence;
        var longestInFront = firstLine.Max(item => item.EventInfo.DurationSec);
        return
        [
            .. content.All<BaseEventInfo>().Must(
                info => !(info.Title.IsNone || info.Description.IsNone || info.ViewPrefab.IsNone || info.StartPopupPrefab.IsNone),
                _ => "an event needs a title, a description, a view and a start popup"),
            .. content.All<WinSeriesEventInfo>().Must(
                series => series.sequenceId == GameEventsManager.BoosterLine,
                _ => "only the first line puts boosters on the board"),
            .. content.All<BoosterEventInfo>().Must(
                rating => rating.sequenceId == GameEventsManager.RatingLine && rating.DurationSec > longestInFront,
                _ => "a rating belongs in the second line, and must outlast the first line's events, whose marker hides its own"),
            .. content.All<BoosterEventInfo>().Must(
                rating => rating.maxBotScores.X - 2 > rating.Rewards[0].UsageCount,
                _ => "the rivals must end above the entry threshold, or its prize would outrank the third place's"),
            .. content.All<EventPetInfo>().Must(
                pet => pet.RepeatCount <= 0 || pet.EventRestrictions.Any(restriction => !restriction.Check(int.MaxValue)),
                pet => $"{pet.Id} would start afresh after its last visit: its restrictions need an upper bound"),
        ];
    }
}
