namespace TumbleNook.Engine.Input;

/// <summary>
/// Takes events from the host and, at the start of a frame, hands them to the node under the pointer. Code that
/// prefers to poll reads the same events from its properties. Points are pixels from the screen's lower left corner.
/// </summary>
public sealed class InputRouter(Stage stage)
{
    private const float DragThresholdOfHeight = 0.012f;

    private readonly Queue<InputEvent> _events = [];
    private readonly HitTester _hits = new(stage);
    private IPointerHandler? _pressed;
    private IDragHandler? _draggable;
    private bool _dragging;
    private bool _exited;
    private Vector2 _pressPoint;
    private long _pressFrame;

    public Vector2 Pointer { get; private set; }

    public bool IsDown { get; private set; }

    /// <summary>The button went down in this frame. A press and its release never share a frame.</summary>
    public bool WentDown { get; private set; }

    public bool WentUp { get; private set; }

    /// <summary>This frame's notches, positive away from the player.</summary>
    public float Wheel { get; private set; }

    /// <summary>The node that typing goes to.</summary>
    public IKeyboardHandler? Focus { get; set; }

    public Widget? HitTest(Vector2 point) => _hits.At(point, canvasesOnly: false);

    public bool IsOverUi(Vector2 point) => _hits.At(point, canvasesOnly: true) != null;

    public void PushMove(Vector2 point) => _events.Enqueue(new InputEvent(Point: point));

    /// <summary>
    /// The frame that the stage has finished is the last one that the player can have seen before this, unless the event
    /// may have come while that frame was still being made: a window hands over what it collected while it drew.
    /// </summary>
    public void PushButton(bool down, bool mayPrecedeLastFrame = false) =>
        _events.Enqueue(new InputEvent(Down: down, Frame: mayPrecedeLastFrame ? stage.Frame - 1 : stage.Frame));

    public void PushWheel(float notches) => _events.Enqueue(new InputEvent(Notches: notches));

    public void PushText(string text) => _events.Enqueue(new InputEvent(Text: text));

    public void PushKey(Key key) => _events.Enqueue(new InputEvent(Key: key));

    internal void Step()
    {
        (WentDown, WentUp, Wheel) = (false, false, 0);
        stage.Guard(static router => router.Route(), this);
    }

    private static T? Live<T>(T? handler)
        where T : class => handler is Node { ActiveInHierarchy: true } ? handler : null;

    private void Route()
    {
        var previous = Pointer;
        while (!WentDown && !WentUp && _events.TryDequeue(out var input))
            Read(input);

        if (Wheel != 0)
            HitTest(Pointer)?.Closest<IWheelHandler>()?.OnWheel(Wheel);
        if (WentDown)
            Press();
        else if (IsDown || WentUp)
            Hold(Pointer - previous);
        if (WentUp)
            Release();
    }

    private void Read(InputEvent input)
    {
        Pointer = input.Point ?? Pointer;

        // A window may have margins around the screen. What lies under them is not seen, so nothing starts there.
        var isOnScreen = new Rect(Vector2.Zero, stage.ScreenSize).Contains(Pointer);
        Wheel += isOnScreen ? input.Notches : 0;
        if (input.Down is { } down && down != IsDown && (isOnScreen || !down))
            (IsDown, WentDown, WentUp, _pressFrame) = (down, down, !down, down ? input.Frame : _pressFrame);
        if (input.Text != null)
            Live(Focus)?.OnText(input.Text);
        if (input.Key is { } key)
            Type(key);
    }

    private void Type(Key key)
    {
        Live(Focus)?.OnKey(key);
        if (IsDown)
            return;
        IPointerHandler? button = stage.Root.Subtree().OfType<Button>().LastOrDefault(
            button => button.Shortcut == key && IsWithinReach(button));
        button?.OnClick();
    }

    private bool IsWithinReach(Button button) =>
        button.ActiveInHierarchy && button.Closest<Camera>() is { } camera
        && HitTest(camera.WorldToScreen(button.WorldRect.Center))?.Closest<IPointerHandler>() == button;

    private void Press()
    {
        var hit = HitTest(Pointer);
        (_pressed, _draggable) = (SeenBefore(hit?.Closest<IPointerHandler>()), SeenBefore(hit?.Closest<IDragHandler>()));
        (_pressPoint, _dragging, _exited) = (Pointer, false, false);
        _pressed?.OnPointerDown();
    }

    private void Hold(Vector2 travel)
    {
        if (!_dragging && _draggable != null
            && Vector2.Distance(Pointer, _pressPoint) > DragThresholdOfHeight * stage.ScreenSize.Y)
        {
            _dragging = true;
            Live(_pressed)?.OnPointerUp();
            _pressed = null;
            Live(_draggable)?.OnDragStarted();
        }

        if (_dragging)
        {
            Live(_draggable)?.OnDrag(travel);
        }
        else if (_pressed != null && !_exited && travel != Vector2.Zero && !IsOverPressed())
        {
            _exited = true;
            Live(_pressed)?.OnPointerExit();
        }
    }

    private void Release()
    {
        var (pressed, dragged, clicked) = (_pressed, _dragging ? _draggable : null, IsOverPressed());
        (_pressed, _draggable, _dragging) = (null, null, false);
        Live(dragged)?.OnDragEnded();
        Live(pressed)?.OnPointerUp();
        if (clicked)
            Live(pressed)?.OnClick();
    }

    // A window that came up after the press began was not there to be aimed at, so the press is not its own.
    private T? SeenBefore<T>(T? handler)
        where T : class => handler is Node node && node.ActiveSinceFrame > _pressFrame ? null : handler;

    private bool IsOverPressed() => _pressed != null && HitTest(Pointer)?.Closest<IPointerHandler>() == _pressed;

    private readonly record struct InputEvent(
        Vector2? Point = null, bool? Down = null, float Notches = 0, string? Text = null, Key? Key = null, long Frame = 0);
}
