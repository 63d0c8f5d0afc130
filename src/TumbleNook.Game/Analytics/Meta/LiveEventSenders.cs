/*
 * Reports the start, finish and rewards of live events, and the use of their rating popups. Start
 * is raised by the events manager, but finish and reward are raised by the single sequences, so
 * those senders loop over the sequences once, when they are made. The sequences must therefore
 * exist by then. Identify gives the start, finish and reward events of a live event the same two
 * keys.
 */
using TumbleNook.Game.Events;
using TumbleNook.Game.Events.Rating;
using TumbleNook.Platform.Analytics;

namespace TumbleNook.Game.Analytics.Meta;

public abstract class BaseLiveEventSender(Outbox outbox, GameEventsManager events) : BaseAnalyticsEventSender(outbox)
{
    /// <summary>
    /// event_id is not part of info: it is the current queue index of the sequence that
    /// info.sequenceId names, read at the time of sending.
    /// </summary>
    protected AnalyticsProperties Identify(BaseEventInfo info) =>
        Properties(("event_id", events.GetSequenceById(info.sequenceId).CurrentQueueIndex), ("event_name", info.AnalyticsName));

    protected void SendWithDuration(string eventName, BaseEventInfo info) =>
        SendEvent(eventName, Identify(info).With(("duration_hours", info.DurationHours)));
}

public sealed class EventStartedSender : BaseLiveEventSender
{
    public EventStartedSender(Outbox outbox, GameEventsManager events) : base(outbox, events)
    {
        events.NewEventStartedEvent += OnStarted;
        // A sequence may have started its event before this sender subscribed, and the loop
        // catches up on those.
        foreach (var line in events.GetAllSequences())
        {
            // An active sequence whose event did not just start is passed over, so a running event
            // is not reported as started again. The last pattern also rules out a null info.
            if (line is { IsActive: true, NewEventJustStarted: true, CurrentEventInfo: { } info })
                OnStarted(info);
        }
    }

    private void OnStarted(BaseEventInfo info) => SendWithDuration("[event] started", info);
}

public sealed class EventFinishedSender : BaseLiveEventSender
{
    public EventFinishedSender(Outbox outbox, GameEventsManager events) : base(outbox, events)
    {
        foreach (var line in events.GetAllSequences())
        {
            line.CurrentEventFinishedEvent += info => SendWithDuration("[event] finished", info);
            // A rating result brings a bare name and no BaseEventInfo, so Identify cannot be used
            // and the event has no event_id.
            line.CurrentRatingEventFinishedEvent += (place, score, name, rewards) => SendEvent(
                "[rating_event] finished",
                Properties(("event_name", name), ("event_player_score", score), ("event_player_rating_place", place))
                    .AddChangeRewards(rewards));
        }
    }
}

public sealed class EventRewardTakenSender : BaseLiveEventSender
{
    public EventRewardTakenSender(Outbox outbox, GameEventsManager events) : base(outbox, events)
    {
        foreach (var line in events.GetAllSequences())
        {
            line.EventRewardGivenEvent += (info, model, rewards) =>
                SendEvent("[event] reward taken", Identify(info).With(("score", model.Score)).AddChangeRewards(rewards));
        }
    }
}

public sealed class RatingPopupOpenedSender : BaseAnalyticsEventSender
{
    public RatingPopupOpenedSender(Outbox outbox, EventActionsObserver actions) : base(outbox)
    {
        // Shares its event name with PopupOpenedSender; the key popup_rating_event tells the two
        // apart.
        actions.OnShowRatingPopup += name => SendEvent("[screen] popup opened", ("popup_rating_event", name));
        // The name becomes part of the event name: spring gives [event_spring] marker_clicked.
        actions.OnRatingMarkerClick += (name, points) =>
            SendEvent($"[event_{name}] marker_clicked", ("popup_rating_event", name), ("user_rating", points));
    }
}
