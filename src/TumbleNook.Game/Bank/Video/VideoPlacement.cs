namespace TumbleNook.Game.Bank.Video;

/// <summary>
/// One placement's videos, each answered at most once. A video that is closed early is never answered, and the next request
/// takes its place.
/// </summary>
public sealed class VideoPlacement
{
    private readonly VideoAdCommonController _videos;
    private readonly string _name;
    private (Action? OnSuccess, Action? OnFailure) _pending;

    public VideoPlacement(VideoAdCommonController videos, string name)
    {
        (_videos, _name) = (videos, name);
        videos.VideoPlayedSuccessEvent += placementName => Answer(placementName, _pending.OnSuccess);
        videos.VideoPlayedErrorEvent += (placementName, _, _) => Answer(placementName, _pending.OnFailure);
    }

    public bool IsAvailable => _videos.IsVideoAvailable(_name);

    public void Watch(Action? onSuccess, Action? onFailure = null)
    {
        _pending = (onSuccess, onFailure);
        _videos.WatchVideo(_name);
    }

    private void Answer(string? placementName, Action? callback)
    {
        if (placementName != _name)
            return;
        _pending = default;
        callback?.Invoke();
    }
}
