namespace TumbleNook.Game.Config.Features;

public sealed class EventsDic
{
    /// <summary>The lines of live events; a line's number is its index.</summary>
    public EventSequence[] EventSequences { get; init; } = [];

    /// <summary>One line: its events run in order, and then from the start again.</summary>
    public sealed record EventSequence(EventSequenceItemInfo[] EventsSequence);
}

public sealed class EventSequenceItemInfo
{
    public required BaseEventInfo EventInfo { get; init; }

    public RestrictionData[] Restrictions { get; init; } = [];

    public int DelayBeforeNextSec { get; init; }
}
