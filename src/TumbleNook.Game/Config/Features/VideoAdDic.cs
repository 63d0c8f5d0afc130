/*
 * Configures rewarded videos by the place that offers them: the progress bar, restoring lives, the
 * bank, stories and feeding a pet. Placement names, restrictions and rewards are plain settings,
 * which this code neither applies nor grants. Only the video sets have a lookup, by id, through an
 * index built on first use.
 */
using TumbleNook.Engine.Content;
using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.Config.Features;

/// <summary>Where rewarded videos are offered and what they pay.</summary>
public sealed class VideoAdDic : InitializableAsset
{
    public const string DicName = "VideoAdDic";

    /// <summary>How many videos fill the progress bar.</summary>
    public const int ProgressBarVideoNum = 5;

    private Dictionary<string, VideoAdSetInfo> _setsDictionary = [];

    /// <summary>
    /// An empty list, the default, bars nobody, since IRestrictionChecker answers true when there
    /// are no restrictions.
    /// </summary>
    public RestrictionData[] VideoAdSetRestrictions { get; init; } = [];

    public RestrictionData[] BarVideoAutoShowRestrictions { get; init; } = [];

    /// <summary>The pause after each progress-bar video, in seconds.</summary>
    public int Cooldown { get; init; }

    public string ProgressBarVideoPlacementName { get; init; } = "";

    public VideoAdSetInfo[] Sets { get; init; } = [];

    public RestrictionData[] RestoreLivesVideoRestrictions { get; init; } = [];

    public string RestoreLivesVideoPlacementName { get; init; } = "";

    /// <summary>
    /// Written out as types with amounts, whereas the bank's rewards are reward ids.
    /// </summary>
    public RewardData[] RestoreLivesRewards { get; init; } = [];

    public string BankVideoPlacementName { get; init; } = "";

    public RestrictionData[] BankVideoRestrictions { get; init; } = [];

    public RestrictionData[] BankVideoAutoOpenRestrictions { get; init; } = [];

    /// <summary>One is drawn for each bank video.</summary>
    [RewardName]
    public string[] BankVideoRewardIds { get; init; } = [];

    public string StoryVideoPlacementName { get; init; } = "";

    public string FeedPetPlacementName { get; init; } = "";

    public RestrictionData[] FeedPetVideoRestrictions { get; init; } = [];

    /// <summary>
    /// For ids that must exist: a miss throws, and the message names this dictionary and the id.
    /// </summary>
    public VideoAdSetInfo GetInfoById(string id) => Indexed(ref _setsDictionary).GetOrThrow(id, DicName, nameof(VideoAdSetInfo));

    /// <summary>
    /// For ids that may be absent: a miss gives null, which the caller has to handle.
    /// </summary>
    public VideoAdSetInfo? TryGetInfoById(string id) => Indexed(ref _setsDictionary).GetValueOrDefault(id);

    protected override void Init() => _setsDictionary = Sets.ToDictionaryDistinct(set => set.Id);
}

public sealed class VideoAdSetInfo
{
    [MustBeWritten]
    public string Id { get; init; } = "";

    public Term Description { get; init; }

    public VideoAdInfo[] Items { get; init; } = [];
}

public sealed record VideoAdInfo([property: RewardName] string RewardId);
