/*
 * Show borrows the leave window's button group for its own dialog and hides the group's old
 * parent. Close gives the group back, destroys the overlay and then raises ClosedEvent.
 */
using TumbleNook.Game.Blast.View.Screen;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Events.WinSeries;

/// <summary>Stands in for the leave window, with that window's own buttons, to say what the streak is worth.</summary>
public sealed class WinSeriesExitBlastOverlay : Widget, IEventExitBlastOverlay
{
    private readonly Dialog _dialog;
    private Action? _returnButtons;

    public WinSeriesExitBlastOverlay(Kit kit, GameEventsManager events)
    {
        var (line, info) = events.GetCurrent<WinSeriesEventInfo>();
        var streak = line.GetCurrentEventScore();
        _dialog = Add(kit.Dialog(Terms.WinSeries.ExitTitle, onClose: Close,
            kit.Row(kit.Icon(Art.Icons.Flame, 130), kit.Heading(Terms.WinSeries.Streak.Format(streak), 640)),
            new WinSeriesPedestalsImages(info, streak),
            kit.Paragraph(Terms.WinSeries.AtStake)).Special());
    }

    public event Action? ClosedEvent;

    public void Show(ExitBlastWindow exitBlastWindow)
    {
        var buttons = exitBlastWindow.ButtonsGroup;
        // Read before the move, because adding the group to the dialog changes its parent and
        // index.
        var (home, index) = (buttons.Parent!, buttons.SiblingIndex);
        _dialog.Add(buttons);
        home.Active = false;
        _returnButtons = () => (home.Add(buttons).SiblingIndex, home.Active) = (index, true);
        _dialog.PopFrom(0.8f, 0.4f);
    }

    public void Close()
    {
        // Must come before Destroy, or the borrowed buttons would go down with the dialog that
        // holds them. If Show was not called, there is nothing to give back.
        _returnButtons?.Invoke();
        Destroy();
        ClosedEvent?.Invoke();
    }
}
