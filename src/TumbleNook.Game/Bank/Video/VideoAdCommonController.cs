using TumbleNook.Game.App;
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Platform.Video;

namespace TumbleNook.Game.Bank.Video;

/// <summary>
/// The only user of the video service. It knows nothing of rewards: whoever asked for a video recognises its placement in the
/// success and pays. A video that is closed early raises nothing.
/// </summary>
public sealed class VideoAdCommonController
{
    private readonly IRewardedVideoService _service;
    private readonly PopupController _popupController;
    private readonly Localizer _localizer;
    private readonly ZuvLogger _logger;
    private string? _lastRequestedPlacementName;

    public VideoAdCommonController(
        IRewardedVideoService service,
        BuildConfig buildConfig,
        UserId userId,
        LifecycleManager lifecycle,
        PopupController popupController,
        Localizer localizer,
        ZuvLogger logger)
    {
        (_service, _popupController, _localizer, _logger) = (service, popupController, localizer, logger);
        lifecycle.ApplicationPauseEvent += OnApplicationPause;
        service.Init(
            new(buildConfig.AdsSdkAppKey, userId.Value, TracksNetworkState: true, DebugsAdapters: buildConfig.IsDev));
        service.Clicked += placement => logger.LogInfo("VideoAdController: ad clicked {0}", placement);
        service.PhaseChanged += OnPhaseChanged;
        service.AvailabilityChanged += OnAvailabilityChanged;
        service.ShowFailed += OnShowFailed;
        service.Rewarded += OnRewarded;
    }

    public delegate void VideoPlayedSuccessDelegate(string placementName);

    /// <param name="placementName">None when no video had been asked for.</param>
    public delegate void VideoPlayedErrorDelegate(string? placementName, int code, string desc);

    public event VideoPlayedSuccessDelegate? VideoPlayedSuccessEvent;

    /// <summary>Raised with the error window already open.</summary>
    public event VideoPlayedErrorDelegate? VideoPlayedErrorEvent;

    public event Action<bool>? VideoAvailabilityChangedEvent;

    public bool IsVideoAvailable(string placementName)
    {
        var (available, capped) = (_service.IsVideoAvailable, _service.IsPlacementCapped(placementName));
        _logger.LogInfo(
            "VideoAdController: IsVideoAvailable {0} isRewardedVideoAvailable {1} isRewardedVideoPlacementCapped {2}",
            placementName, available, capped);
        return available && !capped;
    }

    /// <summary>
    /// Checks nothing: a video that is not available comes back as an error. Asked again for a placement whose video has not
    /// yet ended, it waits for that one, which answers both: a second show would only fail, and its error would end the wait.
    /// </summary>
    public void WatchVideo(string placementName)
    {
        if (_lastRequestedPlacementName == placementName)
        {
            _logger.LogInfo("VideoAdController: {0} was asked for already, and its video answers", placementName);
            return;
        }

        _lastRequestedPlacementName = placementName;
        _service.Show(placementName);
    }

    private void OnRewarded(AdsSdkPlacement placement)
    {
        _logger.LogInfo("VideoAdController: ad rewarded {0}", placement);
        _lastRequestedPlacementName = null;
        VideoPlayedSuccessEvent?.Invoke(placement.Name);
    }

    private void OnShowFailed(AdsSdkError error)
    {
        _logger.LogInfo("VideoAdController: ad show failed {0}", error);
        var (title, desc) = error.Code == AdsSdkError.NoInternet
            ? (Terms.VideoAd.Errors.NoInternetTitle, Terms.VideoAd.Errors.NoInternetDesc)
            : (Terms.VideoAd.Errors.OtherErrorTitle, Terms.VideoAd.Errors.OtherErrorDesc);
        _popupController.ShowPopup<ErrorWindowPopup, ErrorWindowPopupOptions>(new(_localizer.Get(title), _localizer.Get(desc)));

        var placementName = _lastRequestedPlacementName;
        _lastRequestedPlacementName = null;
        VideoPlayedErrorEvent?.Invoke(placementName, error.Code, error.Description);
    }

    /// <summary>The service answers every show with a failure or a video, and a video that closes has ended.</summary>
    private void OnPhaseChanged(VideoPhase phase)
    {
        _logger.LogInfo("VideoAdController: ad {0}", phase);
        if (phase == VideoPhase.Closed)
            _lastRequestedPlacementName = null;
    }

    private void OnAvailabilityChanged(bool available)
    {
        _logger.LogInfo("VideoAdController: availability changed {0}", available);
        VideoAvailabilityChangedEvent?.Invoke(available);
    }

    private void OnApplicationPause(bool paused)
    {
        _logger.LogInfo("VideoAdController: onApplicationPause, pauseStatus: {0}", paused);
        _service.OnApplicationPause(paused);
    }
}
