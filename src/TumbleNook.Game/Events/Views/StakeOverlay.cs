/*
 * Lays out a warning text beside an icon with a count, on a plate at least as wide as a dialog.
 * Subclasses supply the icon, the text and the count.
 */
using TumbleNook.Game.Ui.Levels;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Events.Views;

/// <summary>The strip over the out-of-turns window that tells what else giving up would cost.</summary>
public abstract class StakeOverlay : Row, IEventNoMoreTurnsOverlay
{
    protected StakeOverlay(Kit kit, SpriteId icon, Term warning, int count = 0)
        : base(spacing: 36)
    {
        (MinSize, Padding) = (new Vector2(Dialog.Width, 0), new Insets(0, 20, 0, 30));
        Add(new Image(Art.Kit.Plate).Stretched());
        Add(kit.Icon(icon, 140).With(new UICounter(count).Pinned(Anchor.BottomRight, 30, 0)));
        Add(new Text(warning, Styles.Body.Sized(44)).Wrapped(660, 130));
    }

    public event Action? ClosedEvent;

    /// <summary>
    /// Neither argument is used: the strip only draws attention to itself with a delayed punch.
    /// </summary>
    public void Show(Node bgContainer, NoMoreTurnsWindow window) => this.PunchScale(0.08f, 0.6f).After(0.6f);

    public void Close()
    {
        // Destruction is requested before ClosedEvent is raised, so handlers must not go on using
        // the strip.
        Destroy();
        ClosedEvent?.Invoke();
    }
}
