/*
 * Copies the player's state into the analytics backend as user properties. The constructor only
 * stores its sources, subscribes to changes and schedules SetStartProperties, which sends the
 * start values, a first full update and the bundle versions. Later, a change in the properties
 * manager, a change of unused puzzle pieces or a conversion answer runs UpdateUserProperties,
 * which sends its whole set again and not just the part that changed.
 */
using TumbleNook.Game.App;
using TumbleNook.Game.App.Bundles;
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Properties;
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.Bank;
using TumbleNook.Game.Events.Feeding;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Game.StoryBook;
using TumbleNook.Platform.Login;
using TumbleNook.Platform.Publisher;

namespace TumbleNook.Game.Analytics.Profile;

/// <summary>
/// Keeps the backend's profile of the player up to date. Made before the save loads, it reads nothing at first.
/// </summary>
public sealed class UserPropertiesSender : BaseAnalyticsEventSender
{
    private const float FirstReportDelaySeconds = 0.01f;

    private readonly UserManager _userManager;
    private readonly UserPropertiesManager _userPropertiesManager;
    private readonly QuestsManager _questsManager;
    private readonly LevelsManager _levelsManager;
    private readonly FeedProgressModel _feedProgressModel;
    private readonly BuildConfig _config;
    private readonly IAssetBundleManager _assetBundleManager;
    private readonly AttributionDataBridge _bridge;
    private readonly BankController _bankController;
    private readonly ISocialLogin _login;
    private readonly IPublisherServices _publisher;
    private readonly IHost _host;
    private readonly ZuvLogger _logger;

    public UserPropertiesSender(
        Outbox outbox,
        UserManager userManager,
        UserPropertiesManager userPropertiesManager,
        QuestsManager questsManager,
        LevelsManager levelsManager,
        FeedProgressModel feedProgressModel,
        BuildConfig config,
        IAssetBundleManager assetBundleManager,
        AttributionDataBridge bridge,
        BankController bankController,
        StoryManager storyManager,
        ISocialLogin login,
        IPublisherServices publisher,
        Stage stage,
        ZuvLogger logger)
        : base(outbox)
    {
        (_userManager, _userPropertiesManager, _questsManager) = (userManager, userPropertiesManager, questsManager);
        (_levelsManager, _feedProgressModel, _config) = (levelsManager, feedProgressModel, config);
        (_assetBundleManager, _bridge, _bankController) = (assetBundleManager, bridge, bankController);
        (_login, _publisher, _host, _logger) = (login, publisher, stage.Host, logger);

        userPropertiesManager.PropertiesChangedEvent += UpdateUserProperties;
        // The arguments are dropped, the spent flag too, because the update reads the current
        // amounts from their owners.
        storyManager.ChangedUnusedPuzzlesEvent += (_, _, _) => UpdateUserProperties();
        // The bridge stores AfAnswer before it raises this event, so the update already finds the
        // new answer there and can ignore the copy it is handed.
        bridge.OnConversionDataSuccessEvent += _ => UpdateUserProperties();
        // Put off because the managers have nothing to report while this object is being
        // constructed.
        stage.After(FirstReportDelaySeconds, SetStartProperties);
    }

    private void SetStartProperties()
    {
        SetPropertiesOnce();
        UpdateUserProperties();
        // BundlesList stays null until an update has come back, so the versions either go out now
        // or wait for the event.
        if (_assetBundleManager.BundlesList != null)
            OnAssetBundlesLoaded();
        else
            _assetBundleManager.BundlesUpdatedEvent += OnAssetBundlesLoaded;
    }

    /// <summary>
    /// Runs once in a run, from SetStartProperties. Only the two registration values go through
    /// SetUserPropertyOnce. The rest are plain sets that the next run repeats, since the language,
    /// the device or the version may have changed by then.
    /// </summary>
    private void SetPropertiesOnce()
    {
        // Read a single time, so that the date and the timestamp describe the same moment.
        var now = _host.Clock.UnixSeconds;
        SetUserPropertyOnce("registered_date", AnalyticsUtils.ToDateString(now));
        SetUserPropertyOnce("registered_ts", now);
        SetUserProperty("user_lang", _host.Device.Language);
        // For anyone else the key is not sent at all, rather than sent as false.
        if (_config.IsAnalyticsTester)
            SetUserProperty("is_tester", true);
        SetUserProperty("max_texture_size", _host.Device.Graphics.MaxTextureSize);
        SetUserProperty("graphics_device_type", _host.Device.Graphics.Type);
        SetUserProperty("version_code", _config.ClientBundlesConfig.GameVersionCode);
        SetUserProperty("install_referrer", _publisher.InstallReferrer);
        _logger.LogInfo("UserPropertiesSender: set user properties once, install referrer: {0}", _publisher.InstallReferrer);
    }

    private void OnAssetBundlesLoaded()
    {
        // Each bundle gets a key of its own: one named "levels" at version 12 would be sent as
        // "levels_version" with the value 12. A missing list sends nothing.
        foreach (var bundle in _assetBundleManager.BundlesList?.Bundles ?? [])
            SetUserProperty(bundle.Name + "_version", bundle.Version);
    }

    /// <summary>
    /// Keeps no record of what was sent before. It reads the current values and sends them again,
    /// so a handler can call it without saying what changed.
    /// </summary>
    private void UpdateUserProperties()
    {
        ReportWallet();
        ReportProgress();
        // The keys already have their "af_" prefix from the bridge, and "af_raw_answer" is among
        // them. Until a conversion answer has come there is nothing to loop over.
        foreach (var (key, value) in _bridge.AfAnswer ?? [])
            SetUserProperty(key, value);
        // Blank text is skipped, so it does not replace a value sent earlier.
        if (!string.IsNullOrWhiteSpace(_bankController.BankDebugInfo))
            SetUserProperty("bank_debug_info", _bankController.BankDebugInfo);
        ReportBuild();
        // Without an access token the value passed on is null, and the key is still sent.
        SetUserProperty("fb_user_id", _login.CurrentAccessToken?.UserId);
        // The keys are built from pet ids, so a new pet adds a property without any change here,
        // and a changed id starts a new one.
        foreach (var pet in _feedProgressModel.PetFeedInfos.Values)
            SetUserProperty("pet_feed_" + pet.PetId, pet.FeedValue);
    }

    /// <summary>
    /// Sends balances as they stand now, not differences, so a missed update is made good by the
    /// next one.
    /// </summary>
    private void ReportWallet()
    {
        SetUserProperty("resources_life", _userManager.GetResourceAmount(ResourceType.Life));
        SetUserProperty("resources_stars", _userManager.GetResourceAmount(ResourceType.Stars));
        SetUserProperty("resources_coins", _userManager.GetResourceAmount(ResourceType.Coins));
        SetUserProperty("resources_food", _userManager.GetResourceAmount(ResourceType.Food));
        // Pieces are asked for by reward type, unlike the four resources above.
        SetUserProperty("resources_puzzle", _userManager.GetAmountByReward(RewardType.Puzzle));
        SetUserProperty("boosters_two_bombs", _userManager.GetBoosterAmount(BoosterType.TwoBombs));
        SetUserProperty("boosters_rainbow", _userManager.GetBoosterAmount(BoosterType.Rainbow));
        SetUserProperty("boosters_triple_rocket_rainbow", _userManager.GetBoosterAmount(BoosterType.TripleRocketAndRainbow));
        SetUserProperty("consumable_pickaxe", _userManager.GetConsumableAmount(ConsumableType.Pickaxe));
        SetUserProperty("consumable_cross", _userManager.GetConsumableAmount(ConsumableType.Cross));
        SetUserProperty("consumable_fan", _userManager.GetConsumableAmount(ConsumableType.Fan));
        SetUserProperty("consumable_cannon", _userManager.GetConsumableAmount(ConsumableType.Cannon));
    }

    /// <summary>
    /// Most of these are counters kept by the properties manager. The current chapter and level are
    /// positions, not counters, and come from the managers that own them.
    /// </summary>
    private void ReportProgress()
    {
        ReportCounter("chapters_completed", UserProperty.ChaptersCompleted);
        // Needs a current chapter to exist, as its Id is read without a null check.
        SetUserProperty("chapters_current", _questsManager.CurrentChapter.Id);
        ReportCounter("quests_completed", UserProperty.QuestsCompleted);
        ReportCounter("buildings_built", UserProperty.BuildingsBuilt);
        ReportCounter("buildings_rebuilt", UserProperty.BuildingsRebuilt);
        SetUserProperty("blast_level", _levelsManager.CurrentLevel);
        ReportCounter("blast_started", UserProperty.BlastStartedTotal);
        ReportCounter("blast_restarted", UserProperty.BlastRestartedTotal);
        ReportCounter("blast_lost", UserProperty.BlastLostTotal);
        ReportCounter("blast_won", UserProperty.BlastWonTotal);
        ReportCounter("blast_turns_bought", UserProperty.TurnsBoughtTotal);
        ReportCounter("pets_fed", UserProperty.PetsFed);
        ReportCounter("blast_won_continuous", UserProperty.BlastWonContinuous);
        ReportCounter("blast_lost_continuous", UserProperty.BlastLostContinuous);
        ReportCounter("blast_started_in_session", UserProperty.BlastStartedCurrentSession);
        ReportCounter("any_blast_started_in_session", UserProperty.AnyBlastStartedCurrentSession);
        // The "food_core_" keys report the counters named BonusBlast, so a search for one name
        // does not find the other.
        ReportCounter("food_core_blast_lost", UserProperty.BonusBlastLostTotal);
        ReportCounter("food_core_blast_lost_continuous", UserProperty.BonusBlastLostContinuous);
        ReportCounter("food_core_blast_started", UserProperty.BonusBlastStartedTotal);
        ReportCounter("food_core_blast_started_in_session", UserProperty.BonusBlastStartedSession);
        ReportCounter("food_core_blast_won", UserProperty.BonusBlastWonTotal);
        ReportCounter("food_core_blast_won_continuous", UserProperty.BonusBlastWonContinuous);
        ReportCounter("any_blast_lost_continuous", UserProperty.AnyBlastLostContinuous);
        ReportCounter("any_blast_won_continuous", UserProperty.AnyBlastWonContinuous);
    }

    private void ReportBuild()
    {
        SetUserProperty("is_production_build", !_config.IsDev);
        SetUserProperty("build_number", _config.BuildNumber);
        SetUserProperty("version_full", $"{AppConstants.Version}.{_config.BuildNumber}");
        SetUserProperty("install_mode", _config.GetInstallMode());
        SetUserProperty("install_name", DeviceFacts.InstallerName);
        SetUserProperty("application_sandbox_type", SandboxType.NotSandboxed);
        SetUserProperty("application_engine_version", DeviceFacts.EngineVersion);
        SetUserProperty("application_platform", DeviceFacts.Platform);
    }

    /// <summary>
    /// The key is what the backend sees, so a counter can be renamed in the enum without effect on
    /// the reports, while a changed key starts a new property.
    /// </summary>
    private void ReportCounter(string key, UserProperty counter) =>
        SetUserProperty(key, _userPropertiesManager.GetProperty(counter));
}
