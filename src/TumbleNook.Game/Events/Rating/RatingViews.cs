using TumbleNook.Game.Events.Views;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Events.Rating;

/// <summary>The rating's marker. It opens the start popup until the player has entered the table, and then the table.</summary>
public sealed class ShowCurrentEventPopupOnClick(
    EventViewServices services, EventSequence line, BoosterEventInfo info, EventActionsObserver observer)
    : EventMarker(services, line, info.EventIcon200x200, () =>
    {
        if (services.OpenStartPopup(line) is BoosterEventRatingView)
            observer.StartRaitingMarkerClickEvent(info.AnalyticsName, line.GetCurrentEventScore());
    });

/// <summary>The points so far, for the won window.</summary>
public sealed class RatingScoreView : Row
{
    public RatingScoreView(Kit kit, GameEventsManager events)
    {
        var (line, info) = events.GetCurrent<BoosterEventInfo>();
        Add(kit.Well(
            kit.Icon(info.EventIcon200x200, 110), kit.Caption(info.Title, 380), kit.Number(line.GetCurrentEventScore())));
    }
}

/// <summary>The points that the level would earn. With none at stake it stays out of sight.</summary>
public sealed class BoosterNoMoreTurnsOverlay : StakeOverlay
{
    public BoosterNoMoreTurnsOverlay(Kit kit, GameEventsManager events)
        : base(kit, Art.Icons.Trophy, Terms.Rating.AtStake, PointsAtStake(events)) => Active = PointsAtStake(events) > 0;

    private static int PointsAtStake(GameEventsManager events) =>
        (events.GetCurrent<BoosterEventInfo>().Line.EventController as BoosterEventController)?.PointsAtStake ?? 0;
}
