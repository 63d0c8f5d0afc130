namespace TumbleNook.Platform.Video;

/// <summary>An advertising network's rewarded videos. Every event comes on the game's thread, never inside a call.</summary>
public interface IRewardedVideoService
{
    event Action<AdsSdkPlacement>? Clicked;

    event Action<VideoPhase>? PhaseChanged;

    event Action<bool>? AvailabilityChanged;

    event Action<AdsSdkError>? ShowFailed;

    /// <summary>A video that is closed early is neither rewarded nor failed.</summary>
    event Action<AdsSdkPlacement>? Rewarded;

    bool IsVideoAvailable { get; }

    /// <summary>Starts the service for rewarded videos only, and has it check its own integration.</summary>
    void Init(VideoServiceSettings settings);

    bool IsPlacementCapped(string placementName);

    void Show(string placementName);

    void OnApplicationPause(bool paused);
}

public sealed record VideoServiceSettings(string AppKey, string UserId, bool TracksNetworkState, bool DebugsAdapters);

public sealed record AdsSdkPlacement(string Name);

public sealed record AdsSdkError(int Code, string Description)
{
    public const int NoInternet = 520;
}

public enum VideoPhase
{
    Opened,
    Started,
    Ended,
    Closed,
}
