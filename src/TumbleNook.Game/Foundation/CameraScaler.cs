using TumbleNook.Game.App.Lifecycle;

namespace TumbleNook.Game.Foundation;

/// <summary>Sizes a camera so that a given width and height always fit the screen. Add it under that camera.</summary>
public sealed class CameraScaler : Node
{
    private readonly Camera _camera;
    private readonly ScreenSizeManager _screenSizeManager;

    public CameraScaler(Camera camera, ScreenSizeManager screenSizeManager, float visibleWidth, float visibleHeight)
    {
        (_camera, _screenSizeManager, VisibleWidth, VisibleHeight) = (camera, screenSizeManager, visibleWidth, visibleHeight);
        WhileEnabled(
            () => screenSizeManager.ScreenSizeChangedEvent += UpdateScale,
            () => screenSizeManager.ScreenSizeChangedEvent -= UpdateScale);
    }

    public event Action<float>? CameraSizeChangedEvent;

    public float VisibleWidth { get; private set; }

    public float VisibleHeight { get; private set; }

    /// <summary>The orthographic size of the camera at rest.</summary>
    public float FittedSize => Math.Max(VisibleWidth / _screenSizeManager.AspectRatio, VisibleHeight) / 2;

    public void Show(Vector2 visibleSize)
    {
        (VisibleWidth, VisibleHeight) = (visibleSize.X, visibleSize.Y);
        UpdateScale();
    }

    protected override void OnEnabled() => UpdateScale();

    private void UpdateScale()
    {
        _camera.ArtSize = _camera.OrthographicSize = FittedSize;
        CameraSizeChangedEvent?.Invoke(FittedSize);
    }
}
