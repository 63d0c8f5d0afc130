/*
 * The smaller views of the win series. The marker, the window and the overlay hand the current
 * event's data to shared bases, while the row of pedestals is given the event info and the streak
 * by its maker.
 */
using TumbleNook.Game.Events.Views;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Events.WinSeries;

public sealed class WinSeriesMarker(EventViewServices services)
    : ShowCurrentEventInfoOnClick(services, services.Events.GetCurrent<WinSeriesEventInfo>().Line, Art.Pictures.MarkerWinSeries);

public sealed class WinSeriesWindow : SimpleEventInfoWindow<WinSeriesEventInfo>
{
    public WinSeriesWindow(EventViewServices services, WinSeriesEventView progress)
        : base(services) =>
        Add(Frame(Kit.Picture(Art.Pictures.WinSeries), Kit.Paragraph(Info.Description), progress, PlayButton()));
}

/// <summary>
/// The streak is read once, when the overlay is made.
/// </summary>
public sealed class WinSeriesNoMoreTurnsOverlay(Kit kit, GameEventsManager events)
    : StakeOverlay(
        kit, Art.Icons.Flame, Terms.WinSeries.AtStake, events.GetCurrent<WinSeriesEventInfo>().Line.GetCurrentEventScore());

/// <summary>The pedestals in a row; those that the streak has not reached are pale.</summary>
public sealed class WinSeriesPedestalsImages : Row
{
    public WinSeriesPedestalsImages(WinSeriesEventInfo info, int streak)
    {
        var size = Kit.ContentWidth / info.Rewards.Length;
        // At a streak of 5, the step for 5 wins is opaque and the step for 6 has an alpha of 0.35.
        foreach (var step in info.Rewards)
            Add(new Image(step.PedestalIcon, size) { Alpha = step.WinCount <= streak ? 1 : 0.35f });
    }
}
