namespace TumbleNook.Game.World.Cameras;

public sealed class MouseCameraMoveProvider(Stage stage) : ICameraMoveProvider
{
    private const float ZoomSpeed = 0.15f;
    private const float LeastScroll = 0.001f;

    private Vector2 _moveDelta;
    private float _zoomDelta;
    private Vector2 _lastMousePosition;

    public bool IsMoving { get; private set; }

    public void Reset() => (_moveDelta, _zoomDelta, IsMoving) = (Vector2.Zero, 0, false);

    public void Update(float timeSpent, float cameraSize)
    {
        var input = stage.Input;

        // Divided by the scroll, so a wheel that is spun does not fling the zoom. Over the interface the wheel scrolls lists.
        _zoomDelta =
            Math.Abs(input.Wheel) > LeastScroll && !input.IsOverUi(input.Pointer) ? cameraSize / input.Wheel * -ZoomSpeed : 0;
        _moveDelta = IsMoving ? _lastMousePosition - input.Pointer : Vector2.Zero;
        IsMoving = IsMoving ? input.IsDown : input.WentDown && !input.IsOverUi(input.Pointer);
        _lastMousePosition = input.Pointer;
    }

    public Vector2 GetMoveDelta() => _moveDelta;

    public Vector2 GetInertiaMoveDelta() => Vector2.Zero;

    public float GetZoomDelta() => _zoomDelta;
}
