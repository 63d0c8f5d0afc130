using TumbleNook.Game.Bank.Views;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Events.Views;

/// <summary>An event's medallion, with the time left while the event runs, and the score.</summary>
public abstract class EventMarker : OfferMarker
{
    protected EventMarker(EventViewServices services, EventSequence line, SpriteId icon, Action onClick)
        : base(icon, services.Lifecycle, () => line.IsActive ? line.SecondsToEventFinish : 0, onClick) =>
        Add(new UICounter(line.GetCurrentEventScore()).Pinned(Anchor.TopRight, 16, 8));
}

/// <summary>The marker of an event that has one window.</summary>
public abstract class ShowCurrentEventInfoOnClick(EventViewServices services, EventSequence line, SpriteId icon)
    : EventMarker(services, line, icon, () => services.Open(line.CurrentEventInfo?.InfoPopupPrefab));
