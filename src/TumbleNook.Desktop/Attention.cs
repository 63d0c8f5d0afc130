namespace TumbleNook.Desktop;

/// <summary>Tells the stage when the player is away, as a phone tells an app that it is in the background.</summary>
public sealed class Attention(Stage stage)
{
    /// <summary>No frame takes this long: the machine slept. Only calendar time is sure to show it.</summary>
    private static readonly TimeSpan ShortestSleep = TimeSpan.FromSeconds(5);

    /// <summary>A browser that has not taken the focus by now never will.</summary>
    private static readonly TimeSpan BrowserPatience = TimeSpan.FromSeconds(3);

    private DateTime? _lastFrame;
    private DateTime? _linkOpened;
    private bool _focused = true;

    public void OnLinkOpened() => _linkOpened = stage.Host.Clock.UtcNow;

    /// <summary>Call before every frame.</summary>
    public void Update(bool minimized, bool focused)
    {
        var now = stage.Host.Clock.UtcNow;
        if (now - _lastFrame > ShortestSleep)
            stage.SetPaused(true);
        _lastFrame = now;

        if (focused && (!_focused || (now - _linkOpened)?.Duration() > BrowserPatience))
            _linkOpened = null;
        if (focused != _focused)
            stage.SetFocused(_focused = focused);
        stage.SetPaused(minimized || _linkOpened != null);
    }
}
