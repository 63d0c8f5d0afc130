using TumbleNook.Game.Events.Views;

namespace TumbleNook.Game.Events.Rating;

/// <summary>The rating's marker. It opens the start popup until the player has entered the table, and then the table.</summary>
public sealed class ShowCurrentEventPopupOnClick(
    EventViewServices services, EventSequence line, BoosterEventInfo info, EventActionsObserver observer)
    : EventMarker(services, line, info.EventIcon200x200, () =>
    {
        if (services.OpenStartPopup(line) is BoosterEventRatingView)
            observer.StartRaitingMarkerClickEvent(info.AnalyticsName, line.GetCurrentEventScore());
    });
