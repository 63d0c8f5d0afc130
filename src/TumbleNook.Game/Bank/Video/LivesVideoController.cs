/*
 * Offers a video and pays for it in two steps: a watched video opens the reward popup, and the
 * popup's callback gives the rewards and then reports success.
 */
using TumbleNook.Game.App.Player;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Rewards;

namespace TumbleNook.Game.Bank.Video;

/// <summary>The video that the lives window offers.</summary>
public sealed class LivesVideoController(
    VideoAdCommonController videos,
    GameDictionary dictionary,
    PopupController popupController,
    UserManager userManager,
    IRestrictionChecker restrictions,
    ZuvLogger logger)
{
    private readonly VideoPlacement _placement = new(videos, dictionary.VideoAdDic.RestoreLivesVideoPlacementName);

    public event Action<IReadOnlyList<RewardData>>? VideoWatchSuccessEvent;

    public event Action? WatchVideoClickedEvent;

    /// <summary>
    /// The restrictions are asked first, and the placement is not queried when they fail.
    /// </summary>
    public bool IsAvailable() =>
        restrictions.CheckRestrictions(dictionary.VideoAdDic.RestoreLivesVideoRestrictions) && _placement.IsAvailable;

    public void Watch()
    {
        _placement.Watch(OnWatched);
        // Reports the click, not a finished video; success has its own event.
        WatchVideoClickedEvent?.Invoke();
    }

    private void OnWatched()
    {
        logger.LogInfo("LivesVideoController: watch restore lives video success, give user a reward");
        popupController.ShowPopup<OpenChestPopup, OpenChestPopupOptions>(new(
            ForcedRewards: dictionary.VideoAdDic.RestoreLivesRewards,
            ResultCallback: TakeCurrentRewardInternal,
            AutoGiveReward: true));
    }

    private void TakeCurrentRewardInternal(IReadOnlyList<RewardData> rewards)
    {
        // Gives the list the popup passes back, before the event, so listeners see the rewards
        // already credited.
        userManager.GiveRewards(rewards);
        VideoWatchSuccessEvent?.Invoke(rewards);
    }
}
