/*
 * Plays queued notices one at a time on a single strip. Active doubles as the busy flag: Show
 * starts the chain when the view is inactive, and otherwise leaves the notice in the queue.
 * ShowNext takes one notice, slides it in and out, and is called again by the end of its own
 * sequence until the queue is empty.
 */
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Ui.Hud;

public readonly record struct ToastData(SpriteId Icon, Phrase Title, Phrase Desc);

/// <summary>A strip that slides down from the top edge with one notice after another.</summary>
public sealed class ToastView : Widget
{
    private const float Height = 210;
    private const float TextWidth = 640;
    /// <summary>
    /// Y grows upward from the top edge, so 210 + 20 = 230 lies out of sight above it and -150 lies
    /// below it.
    /// </summary>
    private const float YHidden = Height + 20;
    private const float YShown = -150;
    private const float SlideSeconds = 0.3f;
    private const float StaySeconds = 1.5f;

    private readonly Queue<ToastData> _queue = [];
    private readonly Image _container;
    private readonly Image _icon;
    private readonly Text _titleLabel;
    private readonly Text _descLabel;

    public ToastView(Kit kit)
    {
        (Stretch, IgnoresPointer, Active) = (0, true, false);
        _container = Add(kit.Plate(920, Height).Pinned(Anchor.Top, 0, YHidden).With(
            _icon = kit.Icon(default, 150).Pinned(Anchor.Left, 44, 6),
            _titleLabel = new Text("", Styles.Caption).Within(TextWidth).Pinned(Anchor.Left, 224, 40),
            _descLabel = new Text("", Styles.Heading.Sized(48)).Within(TextWidth).Pinned(Anchor.Left, 224, -18)));
    }

    public event Action? QueueCompleteEvent;

    public void Show(SpriteId icon, Phrase title, Phrase desc)
    {
        _queue.Enqueue(new ToastData(icon, title, desc));
        if (!Active)
            ShowNext();
    }

    private void ShowNext()
    {
        Active = _queue.TryDequeue(out var toast);
        if (!Active)
        {
            // Active is already false here, so a handler that calls Show starts a new chain at
            // once.
            QueueCompleteEvent?.Invoke();
            return;
        }

        (_icon.Sprite, _titleLabel.Content, _descLabel.Content) = toast;
        // One notice takes 0.3 + 1.5 + 0.3 = 2.1 seconds.
        this.Sequence()
            .Append(_container.MoveYTo(YShown, SlideSeconds, Ease.OutQuad))
            .Wait(StaySeconds)
            .Append(_container.MoveYTo(YHidden, SlideSeconds, Ease.InQuad))
            .Then(ShowNext);
    }
}
