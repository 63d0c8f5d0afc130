using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.Ui;
using static TumbleNook.Engine.Terrain.Projection;

namespace TumbleNook.Game.World.Cameras;

/// <summary>
/// The camera of the world, which never shows beyond its edges. The view is orthographic, so the camera's own distance changes
/// nothing: its position is simply the ground point in the middle of the screen.
/// </summary>
public sealed class WorldCameraController : Camera
{
    private const float SmoothSeconds = 0.25f;
    private const float LeastChange = 0.001f;

    /// <summary>A glide that can make less than this share of a step has hit a bound.</summary>
    private const float FreeGlideShare = 0.99f;

    private readonly WorldCameraInfo _info;
    private readonly Vector2 _worldSize;
    private readonly ICameraMoveProvider _cameraMoveProvider;
    private Vector3 _minPosition;
    private Vector3 _maxPosition;
    private Vector3 _dampVelocity;
    private bool _inertiaClamped;
    private Tween? _moveTween;
    private Tween? _zoomTween;

    public WorldCameraController(GameDictionary dictionary, ICameraMoveProvider cameraMoveProvider, ScreenSizeManager screen)
        : base(Depths.Scene)
    {
        (_info, _worldSize) = (dictionary.WorldDic.Valley.Camera, dictionary.WorldDic.WorldSize);
        _cameraMoveProvider = cameraMoveProvider;
        (OrthographicSize, ArtSize) = (_info.StartSize, _info.ArtSize);
        UntilDestroyed(() => screen.ScreenSizeChangedEvent += UpdateBounds, () => screen.ScreenSizeChangedEvent -= UpdateBounds);
    }

    public Vector3 LookPoint
    {
        get;
        private set => (field, Focus) = (value, Flatten(value));
    }

    /// <summary>The player's input is ignored, and nothing glides or eases. Animated moves still play.</summary>
    public bool IsLocked
    {
        get;
        set
        {
            if (field != value)
                _cameraMoveProvider.Reset();
            field = value;
        }
    }

    public void SetLookPosition(Vector3 lookPosition) => LookPoint = ClampCameraPosition(GroundPoint(lookPosition));

    public void SetZoom(float size)
    {
        OrthographicSize = ClampSize(size);
        UpdateBounds();
    }

    public Vector3 ClampCameraPosition(Vector3 position) => Clamp(position, _minPosition, _maxPosition);

    /// <summary>Replaces a running move, whose callback is then never called.</summary>
    public void AnimateCamera(Vector3 lookPosition, float duration, Action? completeCallback = null)
    {
        _moveTween?.Kill();
        _zoomTween?.Kill();
        var (from, to) = (LookPoint, ClampCameraPosition(GroundPoint(lookPosition)));
        if (duration > 0)
        {
            _moveTween = this.Animate(duration, t => LookPoint = Vector3.Lerp(from, to, t), Ease.OutCubic).Then(completeCallback);
            return;
        }

        LookPoint = to;
        completeCallback?.Invoke();
    }

    public void AnimateCamera(Vector3 lookPosition, float targetCameraSize, float duration, Action? completeCallback)
    {
        var (from, to) = (OrthographicSize, ClampSize(targetCameraSize));
        UpdateMinMaxPosition(to);
        if (duration <= 0)
        {
            OrthographicSize = to;
            AnimateCamera(lookPosition, duration, completeCallback);
            return;
        }

        // The zoom, which ends last, reports: a callback that starts another move would otherwise cut it short.
        AnimateCamera(lookPosition, duration);
        _zoomTween = this.Animate(from, to, duration, size => OrthographicSize = size, Ease.OutCubic).Then(() =>
        {
            // The wheel or a resize may have set the bounds of a size on the way.
            UpdateBounds();
            completeCallback?.Invoke();
        });
    }

    protected override void OnCreated()
    {
        UpdateBounds();
        SetLookPosition(_info.StartPoint);
    }

    protected override void Update()
    {
        if (IsLocked)
            return;
        _inertiaClamped &= !_cameraMoveProvider.IsMoving;
        _cameraMoveProvider.Update(DeltaTime, OrthographicSize);
        MoveCamera(_cameraMoveProvider.GetMoveDelta(), clampDelta: false);
        if (!_inertiaClamped)
            MoveCamera(_cameraMoveProvider.GetInertiaMoveDelta(), clampDelta: true);
        if (_cameraMoveProvider.GetZoomDelta() is var zoom && Math.Abs(zoom) > LeastChange)
            SetZoom(OrthographicSize + zoom);

        if (_cameraMoveProvider.IsMoving)
            _dampVelocity = Vector3.Zero;
        else
            EaseAwayFromEdges();
    }

    // Unlike Math.Clamp it takes bounds that have crossed, as they do when the view is wider than the world.
    private static float Clamp(float value, float min, float max) => value < min ? min : Math.Min(value, max);

    private static Vector3 Clamp(Vector3 point, Vector3 min, Vector3 max) =>
        new(Clamp(point.X, min.X, max.X), 0, Clamp(point.Z, min.Z, max.Z));

    private float ClampSize(float size) => Clamp(size, _info.MinSize, _info.MaxSize);

    private void UpdateBounds() => UpdateMinMaxPosition(OrthographicSize);

    private void UpdateMinMaxPosition(float size)
    {
        var halfWidth = Stage.ScreenSize.X * size / Stage.ScreenSize.Y;
        _minPosition = new Vector3(halfWidth, 0, (size - _worldSize.Y) / CameraAngleSin);
        _maxPosition = new Vector3(_worldSize.X - halfWidth, 0, -size / CameraAngleSin);
        LookPoint = ClampCameraPosition(LookPoint);
    }

    private void MoveCamera(Vector2 pixels, bool clampDelta)
    {
        if (pixels.LengthSquared() <= LeastChange)
            return;
        var move = new Vector3(pixels.X, 0, pixels.Y / CameraAngleSin) / PixelsPerUnit;
        LookPoint = ClampCameraPosition(LookPoint + (clampDelta ? ClampDeltaMove(move) : move));
    }

    /// <summary>Shortens a glide's step so that it keeps its direction and stops at the first bound.</summary>
    private Vector3 ClampDeltaMove(Vector3 move)
    {
        var wanted = LookPoint + move;
        var overshoot = wanted - ClampCameraPosition(wanted);
        var share = Math.Min(Share(overshoot.X, move.X), Share(overshoot.Z, move.Z));
        _inertiaClamped |= share < FreeGlideShare;
        return move * share;

        static float Share(float beyond, float step) => step == 0 ? 1 : Math.Min(Math.Abs(1 - beyond / step), 1);
    }

    // A critically damped spring, solved exactly.
    private void EaseAwayFromEdges()
    {
        var band = new Vector3(1, 0, 1 / CameraAngleSin) * _info.DampingEdgeSize;
        var target = Clamp(LookPoint, _minPosition + band, _maxPosition - band);
        if (target == LookPoint)
        {
            _dampVelocity = Vector3.Zero;
            return;
        }

        const float Stiffness = 2 / SmoothSeconds;
        var offset = LookPoint - target;
        var push = (_dampVelocity + Stiffness * offset) * DeltaTime;
        var decay = MathF.Exp(-Stiffness * DeltaTime);
        _dampVelocity = (_dampVelocity - Stiffness * push) * decay;
        LookPoint = target + (offset + push) * decay;
    }
}
