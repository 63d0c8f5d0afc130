/*
 * Fills the shared stake overlay with the streak as it stands when the overlay is made.
 */
using TumbleNook.Game.Events.Views;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Events.WinSeries;

public sealed class WinSeriesNoMoreTurnsOverlay(Kit kit, GameEventsManager events)
    : StakeOverlay(
        kit, Art.Icons.Flame, Terms.WinSeries.AtStake, events.GetCurrent<WinSeriesEventInfo>().Line.GetCurrentEventScore());
