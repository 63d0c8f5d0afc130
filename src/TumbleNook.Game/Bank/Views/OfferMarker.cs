using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Widgets;

namespace TumbleNook.Game.Bank.Views;

/// <summary>
/// A medallion at the edge of the world with the time left under it. While hidden it takes no room in its column.
/// </summary>
public abstract class OfferMarker : Button
{
    protected static readonly TextStyle LabelStyle = new(Styles.SmallestSize, Color.White);

    private const float Width = 196;
    private const float IconSize = 160;
    private const float LabelHeight = 52;

    private readonly Func<long> _secondsLeft;

    /// <param name="secondsLeft">Zero or less while the time is not running: the timer then hides.</param>
    protected OfferMarker(SpriteId icon, LifecycleManager lifecycle, Func<long> secondsLeft, Action onClick)
        : base(Width, IconSize + LabelHeight / 2, onClick)
    {
        _secondsLeft = secondsLeft;
        Icon = Add(new Image(icon, IconSize).Pinned(Anchor.Top));
        TimerView = AddLabel(Art.Kit.PillDark, new Countdown(lifecycle, LabelStyle, secondsLeft));
        WhileEnabled(() => lifecycle.OneSecondEvent += ShowTimer, () => lifecycle.OneSecondEvent -= ShowTimer);
    }

    protected Image Icon { get; }

    protected Image TimerView { get; }

    /// <summary>Whether the timer has time to count down.</summary>
    protected virtual bool HasTimer => _secondsLeft() > 0;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ShowTimer();
    }

    protected Image AddLabel(SpriteId pill, Text text) =>
        Add(new Image(pill, Width, LabelHeight).Pinned(Anchor.Bottom).With(text.Within(Width - 20)));

    private void ShowTimer() => TimerView.Active = HasTimer;
}
