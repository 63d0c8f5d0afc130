/*
 * Simulates rewarded videos with a timed sheet. Init makes a video available; Show waits for the
 * stage, checks availability and the placement's cap, and opens the sheet, whose answer goes to
 * Finish. No video is available while the sheet is up, so a second Show in that time fails.
 * Watched videos are kept in memory with their times, and the caps are counted from these.
 */
namespace TumbleNook.Platform.Video;

/// <summary>The stand-in for an advertising network: its video is a card to sit through. Caps count within one run.</summary>
public sealed class TestVideos(Stage stage, ISheetPresenter sheets, VideoCaps caps) : IRewardedVideoService
{
    public const float VideoSeconds = 5;

    private const int CapSeconds = 3600;

    private static readonly AdsSdkError NoVideo = new(Code: 1, "No video is ready for this placement");

    private readonly List<(string Placement, double Time)> _watched = [];

    /// <summary>The card leads nowhere, so it is never clicked.</summary>
    public event Action<AdsSdkPlacement>? Clicked
    {
        add { }
        remove { }
    }

    public event Action<VideoPhase>? PhaseChanged;

    public event Action<bool>? AvailabilityChanged;

    public event Action<AdsSdkError>? ShowFailed;

    public event Action<AdsSdkPlacement>? Rewarded;

    public bool IsVideoAvailable { get; private set; }

    private double Now => stage.Host.Clock.Seconds;

    public void Init(VideoServiceSettings settings)
    {
        IsVideoAvailable = true;
        stage.Post(() => AvailabilityChanged?.Invoke(IsVideoAvailable));
    }

    /// <summary>
    /// Without a listed cap the right side is null and the comparison false, so the placement is
    /// not capped. With a cap of 2, the second video watched within 3600 seconds caps it until the
    /// older one leaves that window.
    /// </summary>
    public bool IsPlacementCapped(string placementName) =>
        _watched.Count(video => video.Placement == placementName && Now - video.Time < CapSeconds)
        >= Array.Find(caps.PerHour, cap => cap.Placement == placementName)?.Videos;

    public void Show(string placementName) => stage.Post(() =>
    {
        if (!IsVideoAvailable || IsPlacementCapped(placementName))
        {
            ShowFailed?.Invoke(NoVideo);
            return;
        }

        IsVideoAvailable = false;
        sheets.Show(new Sheet(SheetKind.Video, Seconds: VideoSeconds), watched => Finish(placementName, watched));
        PhaseChanged?.Invoke(VideoPhase.Opened);
        PhaseChanged?.Invoke(VideoPhase.Started);
        AvailabilityChanged?.Invoke(false);
    });

    /// <summary>The card runs on game time, which a pause stops anyway.</summary>
    public void OnApplicationPause(bool paused)
    {
    }

    private void Finish(string placementName, bool watched)
    {
        IsVideoAvailable = true;
        if (watched)
        {
            // Recorded before the events, so that a handler asking about the cap finds this video
            // already counted.
            _watched.Add((placementName, Now));
            PhaseChanged?.Invoke(VideoPhase.Ended);
            Rewarded?.Invoke(new AdsSdkPlacement(placementName));
        }

        PhaseChanged?.Invoke(VideoPhase.Closed);
        AvailabilityChanged?.Invoke(true);
    }
}
