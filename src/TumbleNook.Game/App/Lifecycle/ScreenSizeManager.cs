namespace TumbleNook.Game.App.Lifecycle;

/// <summary>Reports a change of the screen's pixel size in the first frame after it.</summary>
public sealed class ScreenSizeManager
{
    private readonly Stage _stage;
    private Vector2 _lastScreenSize;

    public ScreenSizeManager(LifecycleManager lifecycleManager, Stage stage)
    {
        (_stage, _lastScreenSize) = (stage, stage.ScreenSize);
        lifecycleManager.UpdateEvent += CheckScreenSize;
    }

    public event Action? ScreenSizeChangedEvent;

    /// <summary>Width divided by height.</summary>
    public float AspectRatio => _lastScreenSize.X / _lastScreenSize.Y;

    private void CheckScreenSize()
    {
        if (_stage.ScreenSize == _lastScreenSize)
            return;
        _lastScreenSize = _stage.ScreenSize;
        ScreenSizeChangedEvent?.Invoke();
    }
}
