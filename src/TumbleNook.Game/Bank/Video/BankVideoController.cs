using TumbleNook.Game.App.Player;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Foundation.Logging;

namespace TumbleNook.Game.Bank.Video;

/// <summary>
/// The video at the top of the bank. Its reward is drawn when it is first offered, and stays until it is earned.
/// </summary>
public sealed class BankVideoController(
    GameDictionary dictionary,
    VideoAdCommonController videos,
    IRestrictionChecker restrictions,
    UserManager userManager,
    IRandom random,
    ZuvLogger logger)
{
    private readonly VideoPlacement _placement = new(videos, dictionary.VideoAdDic.BankVideoPlacementName);
    private string? _currentVideoRewardId;
    private bool _wasAutoOpened;

    /// <summary>Raised after the rewards are given. Like the other two, it carries the name of the reward list.</summary>
    public event Action<string, IReadOnlyList<RewardData>>? VideoWatchSuccessEvent;

    public event Action<string>? BankVideoAutoOpenedEvent;

    public event Action<string>? BankVideoWatchClickedEvent;

    /// <summary>A true answer has a reward drawn.</summary>
    public bool IsVideoAvailable
    {
        get
        {
            // The gates are judged at each question, because this object may be older than the loaded counters.
            if (!restrictions.CheckRestrictions(dictionary.VideoAdDic.BankVideoRestrictions) || !_placement.IsAvailable)
                return false;
            _currentVideoRewardId ??= DrawRewardId();
            return true;
        }
    }

    public RewardData[]? CurrentVideoRewards => dictionary.MiscDic.GetMiscRewards(_currentVideoRewardId);

    /// <summary>The bank opens itself at most once between two watched videos.</summary>
    public bool NeedAutoShow =>
        restrictions.CheckRestrictions(dictionary.VideoAdDic.BankVideoAutoOpenRestrictions)
        && IsVideoAvailable && !_wasAutoOpened;

    public void OnBankAutoShown()
    {
        BankVideoAutoOpenedEvent?.Invoke(_currentVideoRewardId ??= DrawRewardId());
        _wasAutoOpened = true;
    }

    public void WatchBankVideo()
    {
        var rewardId = _currentVideoRewardId ??= DrawRewardId();
        BankVideoWatchClickedEvent?.Invoke(rewardId);
        logger.LogInfo("BankVideoController @VWatchBankVideo");
        _placement.Watch(() => Pay(rewardId));
    }

    private string DrawRewardId()
    {
        logger.LogInfo("BankVideoController @IsVideoAvailable: video is available, choose random reward id!");
        return dictionary.VideoAdDic.BankVideoRewardIds.GetRandom(random);
    }

    private void Pay(string rewardId)
    {
        var rewards = CurrentVideoRewards ?? [];
        (_wasAutoOpened, _currentVideoRewardId) = (false, null);
        userManager.GiveRewards(rewards);
        VideoWatchSuccessEvent?.Invoke(rewardId, rewards);
    }
}
