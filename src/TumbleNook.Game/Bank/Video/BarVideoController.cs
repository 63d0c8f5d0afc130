/*
 * Runs the bar on progress kept in BarVideoModel. Init hooks up the events and calls ValidateSet,
 * which resumes the saved set or draws one and settles whether the feature is available.
 * WatchVideo only requests a video; its success returns through the shared video controller's
 * event, opens the reward popup, advances the model and validates again, which moves on to a new
 * set when the old one is finished. A one-second tick keeps the cooldown current.
 */
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Properties;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Rewards;

namespace TumbleNook.Game.Bank.Video;

/// <summary>The progress bar of videos: a reward for each of a set's five, and a cooldown after every one.</summary>
public sealed class BarVideoController(
    VideoAdCommonController videos,
    BarVideoModel model,
    GameDictionary dictionary,
    LifecycleManager lifecycle,
    UserPropertiesManager properties,
    PopupController popupController,
    UserManager userManager,
    IClock clock,
    IRandom random,
    ZuvLogger logger)
{
    private readonly VideoAdDic _config = dictionary.VideoAdDic;
    private bool _isInitialized;

    public delegate void BarVideoWatchSuccessDelegate(string setId, int index, IReadOnlyList<RewardData> rewards);

    public event Action? CooldownStatusChangedEvent;

    public event Action? FeatureAvailableChangedEvent;

    public event Action? VideoBarAutoOpenedEvent;

    public event Action<bool>? HideMarkerChangedEvent;

    /// <summary>Raised when the rewards are given, before the model counts the video.</summary>
    public event BarVideoWatchSuccessDelegate? VideoWatchSuccessEvent;

    /// <summary>Carries the set's id. Not raised for a set that is restored from the save.</summary>
    public event Action<string>? NewBarSetEvent;

    /// <summary>Carries the set's id and the number of its videos watched before.</summary>
    public event Action<string, int>? WatchClickedEvent;

    /// <summary>Until a view has called this, the bar counts as unavailable.</summary>
    public void Init()
    {
        if (_isInitialized)
            return;
        // Drawing a set needs at least one entry. The initialized flag is still false here, so a
        // later call tries again.
        if (_config.Sets.Length == 0)
        {
            logger.LogError("VideoAd sets list is empty!");
            return;
        }

        _isInitialized = true;
        videos.VideoPlayedSuccessEvent += OnVideoPlayedSuccess;
        lifecycle.OneSecondEvent += UpdateCooldown;
        ValidateSet();
    }

    /// <summary>Keeping to the cooldown is up to the view.</summary>
    public void WatchVideo()
    {
        // Raised before the request, so listeners get the index as it stands: 2 when the third
        // video is asked for.
        WatchClickedEvent?.Invoke(model.CurrentSetId, model.CurrentIndex);
        videos.WatchVideo(_config.ProgressBarVideoPlacementName);
    }

    public void OnHideToggleChanged(bool toggle)
    {
        model.OnHideMarkerChanged(toggle);
        HideMarkerChangedEvent?.Invoke(toggle);
    }

    public void OnBarAutoShown()
    {
        VideoBarAutoOpenedEvent?.Invoke();
        // While this is set, the model's NeedAutoShow stays false.
        model.BarWasAutoShown = true;
    }

    private void ValidateSet()
    {
        // Removing first keeps repeated calls from stacking handlers, and does nothing if none is
        // attached. The handler goes back only while no set can be applied.
        properties.PropertiesChangedEvent -= ValidateSet;
        var isAvailable = TryApplySet();
        if (!isAvailable)
            properties.PropertiesChangedEvent += ValidateSet;
        // Comes before the availability event, so its listeners read a cooldown that matches the
        // set just applied.
        UpdateCooldown();
        if (isAvailable == model.IsFeatureAvailable)
            return;
        model.IsFeatureAvailable = isAvailable;
        FeatureAvailableChangedEvent?.Invoke();
    }

    private bool TryApplySet()
    {
        if (string.IsNullOrWhiteSpace(model.CurrentSetId))
        {
            // The restrictions guard only the very first set; once a set id is stored, later sets
            // are drawn without asking.
            if (!properties.CheckRestrictions(_config.VideoAdSetRestrictions))
                return false;
            logger.LogInfo("BarVideoController: user complete restrictions, select first random set");
            // A last video at time 0 puts the end of the cooldown far in the past, so the first
            // video can be watched at once.
            ApplyNewSet(lastVideoTs: 0);
        }
        else if (model.CurrentIndex is >= 0 and < VideoAdDic.ProgressBarVideoNum
            && _config.TryGetInfoById(model.CurrentSetId) is { } set)
        {
            // Progress stays the same; the call gives the model its CurrentSet, which the save
            // holds only as an id. With five videos, indexes 0 to 4 resume here, and 5 means the
            // set is finished.
            model.OnSetApply(set, model.CurrentIndex, model.LastVideoTs);
        }
        else
        {
            // Finished, or removed by an update. Either way the last video's cooldown runs on.
            logger.LogInfo("BarVideoController: user complete current set, run next random set");
            ApplyNewSet(model.LastVideoTs);
        }

        return true;
    }

    private void ApplyNewSet(long lastVideoTs)
    {
        // Draws from the whole list, so the set just finished can come up again.
        var set = _config.Sets.GetRandom(random);
        logger.LogInfo("BarVideoController: apply new set {0} @{1}", set.Id, clock.UnixSeconds);
        model.OnSetApply(set, index: 0, lastVideoTs);
        NewBarSetEvent?.Invoke(set.Id);
    }

    private void UpdateCooldown()
    {
        if (model.CurrentSet == null)
            return;
        var wasCooldown = model.IsCooldown;
        // With a last video at 1000 and a cooldown of 60, this is 0 at 1060, still cooling down,
        // and -1 at 1061, when the status event is raised.
        model.CooldownBacktimer = model.NewVideoAvailableTs - clock.UnixSeconds;
        if (model.IsCooldown != wasCooldown)
            CooldownStatusChangedEvent?.Invoke();
    }

    private void OnVideoPlayedSuccess(string placementName)
    {
        // The success event is shared by all placements, so videos watched for other features are
        // dropped here.
        if (placementName != _config.ProgressBarVideoPlacementName || model.CurrentSet is not { } set)
            return;
        logger.LogInfo("BarVideoController: on progressbar video watched success");
        // Taken before the model advances, so the callback reports the video that was watched even
        // if it runs later.
        var index = model.CurrentIndex;
        var bundle = dictionary.MiscDic.GetMiscRewards(set.Items[index].RewardId) ?? [];
        // Only the first entry decides: a leading chest is opened by its id, and any other bundle,
        // even an empty one, is handed over whole.
        var gift = bundle is [{ RewardType: RewardType.Chest } chest, ..]
            ? new OpenChestPopupOptions(ChestId: chest.Value)
            : new OpenChestPopupOptions(ForcedRewards: bundle);
        popupController.ShowPopup<OpenChestPopup, OpenChestPopupOptions>(
            gift with { AutoGiveReward = true, ResultCallback = TakeCurrentRewardInternal });
        // Must precede ValidateSet, which reads the new index and time. After the fifth video the
        // index goes from 4 to 5, so a new set is drawn at once, with the cooldown counted from
        // now.
        model.OnVideoCompleted(clock.UnixSeconds);
        ValidateSet();

        void TakeCurrentRewardInternal(IReadOnlyList<RewardData> rewards)
        {
            userManager.GiveRewards(rewards);
            VideoWatchSuccessEvent?.Invoke(set.Id, index, rewards);
        }
    }
}
