namespace TumbleNook.Engine.Ui;

/// <summary>A window on content that is longer than it, moved by dragging, flinging and the wheel.</summary>
public class ScrollView : Widget, IDragHandler, IWheelHandler
{
    /// <summary>A fling loses speed by this exponent each second, and so travels its speed divided by it.</summary>
    private const float Friction = 7;
    private const float UnitsPerNotch = 180;
    private const float RestingSpeed = 5;

    private readonly Vector2 _direction;
    private float _speed;

    public ScrollView(float width, float height, Widget content, bool horizontal = false)
        : base(width, height)
    {
        (Masks, BlocksPointer) = (true, true);
        _direction = horizontal ? -Vector2.UnitX : Vector2.UnitY;
        Content = Add(content.Pinned(horizontal ? Anchor.Left : Anchor.Top));
    }

    public event Action? Scrolled;

    public Widget Content { get; }

    public bool IsDragging { get; private set; }

    public float MaxOffset
    {
        get
        {
            EnsureLayout();
            return Math.Max(Vector2.Dot(Content.Size - Size, Vector2.Abs(_direction)), 0);
        }
    }

    /// <summary>How far the content has moved from its start: its top, or its left.</summary>
    public float Offset
    {
        get;
        set
        {
            value = Math.Clamp(value, 0, MaxOffset);
            if (value == field)
                return;
            field = value;
            Content.Position = _direction * value;
            Scrolled?.Invoke();
        }
    }

    /// <summary>The offset that brings a descendant of the content as near to the middle as it can get.</summary>
    public float OffsetOf(Widget item)
    {
        Matrix3x2.Invert(WorldMatrix, out var toLocal);
        var fromMiddle = Vector2.Transform(item.WorldRect.Center, toLocal) - Rect.Center;
        return float.IsNaN(fromMiddle.X) ? Offset : Math.Clamp(Offset - Vector2.Dot(fromMiddle, _direction), 0, MaxOffset);
    }

    public Tween ScrollTo(float offset, float seconds, Ease ease = default)
    {
        _speed = 0;
        return this.Animate(Offset, offset, seconds, value => Offset = value, ease);
    }

    void IDragHandler.OnDragStarted() => (IsDragging, _speed) = (true, 0);

    void IDragHandler.OnDrag(Vector2 pixels)
    {
        var travel = Vector2.Dot(ScreenToLocal(pixels) - ScreenToLocal(Vector2.Zero), _direction);
        if (!IsDragging || !float.IsFinite(travel) || DeltaTime <= 0)
            return;
        Offset += travel;
        _speed = float.Lerp(_speed, travel / DeltaTime, 0.5f);
    }

    void IDragHandler.OnDragEnded() => IsDragging = false;

    void IWheelHandler.OnWheel(float notches) => _speed -= notches * UnitsPerNotch * Friction;

    protected override void OnDisabled() => (IsDragging, _speed) = (false, 0);

    protected override void Update()
    {
        if (IsDragging)
            return;

        // Assigned at rest too, which pulls the view back when its content has shrunk.
        var wanted = Offset + _speed * DeltaTime;
        Offset = wanted;
        var metEnd = Offset != wanted;
        _speed = metEnd || Math.Abs(_speed) < RestingSpeed ? 0 : _speed * MathF.Exp(-Friction * DeltaTime);
    }
}
