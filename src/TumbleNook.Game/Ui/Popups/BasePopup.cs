using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Ui.Popups;

/// <summary>A window: a frame as large as the screen, in which the subclass's constructor builds its picture.</summary>
public abstract class BasePopup : Widget, IBasePopup
{
    private const float OpenSeconds = 0.8f;
    private const float CloseSeconds = 0.4f;

    private Tween? _transition;

    protected BasePopup() => Stretch = 0;

    public event Action<IBasePopup>? PopupClosedEvent;

    Node IBasePopup.Node => this;

    public bool ShowBg { get; protected init; } = true;

    public bool ShowResourceBar { get; protected init; }

    public Color BgColor { get; protected init; } = Palette.Dimmer;

    public virtual string? AnalyticsName => null;

    /// <summary>Its closing animation is running; it no longer takes clicks.</summary>
    public bool IsClosing { get; private set; }

    public virtual void Close() => CompleteClose();

    protected virtual void CompleteClose() => PopupClosedEvent?.Invoke(this);

    /// <summary>The standard entrance. It cancels a close that is still animating.</summary>
    protected void AnimateIn()
    {
        _transition?.Kill();
        IsClosing = IgnoresPointer = false;
        _transition = this.PopIn(OpenSeconds, Ease.OutSpring);
    }

    /// <summary>The standard exit, which ends in <see cref="CompleteClose"/>.</summary>
    protected void AnimateOut()
    {
        if (IsClosing)
            return;
        _transition?.Kill();
        IsClosing = IgnoresPointer = true;
        _transition = this.ScaleTo(0, CloseSeconds, Ease.InBack).Then(CompleteClose);
    }
}
