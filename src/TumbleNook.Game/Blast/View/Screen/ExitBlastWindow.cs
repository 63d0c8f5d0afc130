/*
 * Asks for confirmation before a running level is given up. Staying and the dialog's own close
 * button both run Close, while leaving runs Leave, which first gives a live event one chance to
 * lay its overlay over this window. Only when there is no overlay left to show is the level lost.
 * Show renews that chance, so it has to run at each opening.
 */
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.Events.Views;
using TumbleNook.Game.Ui.Levels;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.Blast.View.Screen;

/// <summary>Asks before the player walks out of a level, which loses it.</summary>
public class ExitBlastWindow : BasePopup, IPopup
{
    private readonly GameManager _gameManager;
    private readonly EventOverlays _overlays;
    private readonly Widget _eventOverlayContainer;
    private IEventExitBlastOverlay? _eventOverlay;
    private bool _eventOverlayDisplayed;

    public ExitBlastWindow(
        Kit kit, LevelProgressTray progress, GameManager gameManager, UserManager userManager, EventOverlays overlays)
    {
        (_gameManager, _overlays) = (gameManager, overlays);
        // Read once, here: the picture and the warning do not follow a change of the life data
        // while the window exists.
        var costsLife = !userManager.LifeData.IsAccountActive;
        Add(kit.Dialog(Terms.ExitBlast.Title, onClose: Close,
            progress,
            Stakes = kit.Row(new Image(costsLife ? Art.Pictures.BrokenHeart : Art.Pets.HuskySad, 400, 320)),
            Warnings = new Column().With(kit.Paragraph(costsLife ? Terms.ExitBlast.Warning : Terms.ExitBlast.WarningUnlimited)),
            ButtonsGroup = new Column(20).With(
                kit.Button(Terms.ExitBlast.Stay, Tone.Go, Close, width: 680),
                kit.Button(Terms.ExitBlast.Leave, Tone.Danger, Leave, 480, 110))));
        _eventOverlayContainer = Add(new Widget().Stretched());
    }

    /// <summary>An event's overlay may lift the buttons onto itself.</summary>
    public Widget ButtonsGroup { get; }

    protected Row Stakes { get; }

    protected Column Warnings { get; }

    public void Show()
    {
        _eventOverlayDisplayed = false;
        AnimateIn();
    }

    public override void Close()
    {
        _eventOverlay?.Close();
        base.Close();
    }

    private void Leave()
    {
        // A level that was won meanwhile can no longer be left, and so lost as well.
        if (!_gameManager.IsPlayingBlast || TryShowEventOverlay())
            return;
        Close();
        _gameManager.LoseAndReturnToWorld(_gameManager.BlastType);
    }

    /// <summary>
    /// Returns true when an overlay has just gone up and leaving must wait. The first press on
    /// Leave may thus show the overlay, and a second press then loses the level.
    /// </summary>
    private bool TryShowEventOverlay()
    {
        if (_eventOverlayDisplayed || _overlays.CreateForExit() is not { } overlay)
            return false;
        _eventOverlayContainer.Add((Node)overlay);
        (_eventOverlay, _eventOverlayDisplayed) = (overlay, true);
        // Only the reference is dropped, so that Close does not close the overlay again. The
        // displayed flag stays true, or the next press on Leave would bring up another overlay.
        overlay.ClosedEvent += () => _eventOverlay = null;
        overlay.Show(this);
        return true;
    }
}
