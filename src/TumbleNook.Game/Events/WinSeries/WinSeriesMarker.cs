/*
 * Gives the shared event marker the line and picture of the win series.
 */
using TumbleNook.Game.Events.Views;

namespace TumbleNook.Game.Events.WinSeries;

public sealed class WinSeriesMarker(EventViewServices services)
    : ShowCurrentEventInfoOnClick(services, services.Events.GetCurrent<WinSeriesEventInfo>().Line, Art.Pictures.MarkerWinSeries);
