/*
 * Frames a picture, the event's description, the progress view it is given and a play button.
 */
using TumbleNook.Game.Events.Views;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Events.WinSeries;

public sealed class WinSeriesWindow : SimpleEventInfoWindow<WinSeriesEventInfo>
{
    public WinSeriesWindow(EventViewServices services, WinSeriesEventView progress)
        : base(services) =>
        Add(Frame(Kit.Picture(Art.Pictures.WinSeries), Kit.Paragraph(Info.Description), progress, PlayButton()));
}
