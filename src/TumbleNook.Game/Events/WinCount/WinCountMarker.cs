/*
 * Gives the shared event marker the line and picture of the win count event.
 */
using TumbleNook.Game.Events.Views;

namespace TumbleNook.Game.Events.WinCount;

public sealed class WinCountMarker(EventViewServices services)
    : ShowCurrentEventInfoOnClick(services, services.Events.GetCurrent<WinCountEventInfo>().Line, Art.Pictures.MarkerWinCount);
