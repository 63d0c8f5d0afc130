/*
 * Turns a value from 0 to 1 into the width of a fill image that sits inside the track's rim.
 * Setting the value resizes the fill at once, and the animated route goes through the same setter
 * on every step.
 */
namespace TumbleNook.Game.Ui.Look;

/// <summary>A dark track with a glossy fill and a label over both.</summary>
public sealed class ProgressBar : Widget
{
    private const float RimShare = 0.14f;

    private readonly Image _fill;
    private Tween? _filling;

    public ProgressBar(float width, float height = 60, SpriteId? fill = null)
        : base(width, height)
    {
        Add(new Image(Art.Kit.BarTrack).Stretched());
        _fill = Add(new Image(fill ?? Art.Kit.BarYellow, height).Hidden().Pinned(Anchor.Left, height * RimShare));
        Label = Add(new Text("", Styles.Outlined.Sized(Math.Max(Styles.SmallestSize, height * 0.62f))).Within(width - height));
    }

    public Text Label { get; }

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            // Takes the rim off both sides: a 400 by 60 bar leaves 383.2 by 43.2.
            var room = Size - new Vector2(2 * RimShare * Size.Y);
            _fill.Active = field > 0;
            // The width starts at 1.1 times the height, so a tiny value still shows a whole shape.
            // In that bar, 0.5 gives about 215.
            _fill.Size = room with { X = float.Lerp(room.Y * 1.1f, room.X, field) };
        }
    }

    public Tween FillTo(float value, float seconds, Ease ease = default)
    {
        // Two running animations would both write Value, so the earlier one is stopped first.
        _filling?.Kill();
        return _filling = this.Animate(Value, value, seconds, fill => Value = fill, ease);
    }
}
