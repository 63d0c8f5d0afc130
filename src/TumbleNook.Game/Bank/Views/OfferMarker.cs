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

    protected OfferMarker(SpriteId icon, LifecycleManager lifecycle, Func<long> secondsLeft, Action onClick)
        : base(Width, IconSize + LabelHeight / 2, onClick)
    {
        Icon = Add(new Image(icon, IconSize).Pinned(Anchor.Top));
        TimerView = AddLabel(Art.Kit.PillDark, new Countdown(lifecycle, LabelStyle, secondsLeft));
    }

    protected Image Icon { get; }

    protected Image TimerView { get; }

    protected Image AddLabel(SpriteId pill, Text text) =>
        Add(new Image(pill, Width, LabelHeight).Pinned(Anchor.Bottom).With(text.Within(Width - 20)));
}
