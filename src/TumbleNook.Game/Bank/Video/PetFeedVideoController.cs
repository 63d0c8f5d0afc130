namespace TumbleNook.Game.Bank.Video;

/// <summary>The video that pays for a pet's meal in place of food.</summary>
public sealed class PetFeedVideoController(
    VideoAdCommonController videos, GameDictionary dictionary, IRestrictionChecker restrictions)
{
    private readonly VideoPlacement _placement = new(videos, dictionary.VideoAdDic.FeedPetPlacementName);

    public bool IsVideoForFeedingAvailable =>
        restrictions.CheckRestrictions(dictionary.VideoAdDic.FeedPetVideoRestrictions) && _placement.IsAvailable;

    /// <summary>Neither callback runs for a video that is closed early.</summary>
    public void WatchVideo(Action? successCallback, Action? failCallback) => _placement.Watch(successCallback, failCallback);
}
