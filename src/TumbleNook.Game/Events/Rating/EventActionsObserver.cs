namespace TumbleNook.Game.Events.Rating;

/// <summary>Passes the ways into the rating table on to analytics. Both events carry the event's analytics name.</summary>
public sealed class EventActionsObserver
{
    /// <summary>The table opened by itself.</summary>
    public event Action<string>? OnShowRatingPopup;

    /// <summary>The marker opened it. Also carries the player's points.</summary>
    public event Action<string, int>? OnRatingMarkerClick;

    public void StartRatingPopupShowEvent(string eventName) => OnShowRatingPopup?.Invoke(eventName);

    public void StartRaitingMarkerClickEvent(string eventName, int playerRaiting) =>
        OnRatingMarkerClick?.Invoke(eventName, playerRaiting);
}
