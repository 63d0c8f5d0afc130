/*
 * Takes one star rating from the player and pays the reward for it. Init listens for property
 * changes until the restrictions pass, then marks the model available. RateGameWindow reports its
 * opening and the chosen stars here. RateGame records the stars in the model, then either opens
 * the store and waits for the app to resume, or shows the reward popup straight away. Both paths
 * end in OnRewardsTaken, which pays the wallet and clears the debt kept in the model.
 */
using TumbleNook.Game.App;
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Properties;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Rewards;
using TumbleNook.Platform.Links;

namespace TumbleNook.Game.Ui.RateGame;

/// <summary>A player rates once. A low rating is rewarded at once, and a high one on the way back from the store.</summary>
public sealed class RateGameController(
    RateGameModel model,
    UserPropertiesManager properties,
    UserManager userManager,
    GameDictionary gameDictionary,
    PopupController popups,
    LifecycleManager lifecycleManager,
    ILinkOpener links,
    Localizer localizer,
    IClock clock,
    ZuvLogger logger)
{
    private bool _isInitialized;

    public event Action<int>? RateGameEvent;

    public event Action? RateGameWindowOpened;

    public event Action<IReadOnlyList<RewardData>>? RewardTakenEvent;

    public event Action? RateStatusChangedEvent;

    public void Init()
    {
        // A second run would subscribe CheckAvailability twice, while it unsubscribes itself once.
        if (_isInitialized)
            return;
        _isInitialized = true;
        // Subscribing comes before the check, because a check that passes unsubscribes; in the
        // other order the handler would stay attached.
        properties.PropertiesChangedEvent += CheckAvailability;
        CheckAvailability();
    }

    public void OnRateGameWindowOpened()
    {
        model.LastAutoOpenTs = clock.UnixSeconds;
        RateGameWindowOpened?.Invoke();
    }

    public void RateGame(int stars)
    {
        if (model.UserStars != 0)
            return;
        // Marks the reward as owed and asks for a save before the store can take the player out of
        // the game.
        model.SetRated(stars);
        RateGameEvent?.Invoke(stars);
        RateStatusChangedEvent?.Invoke();
        // With a threshold of 4, 3 stars are rewarded now and the store is not tried. 5 stars open
        // it, and if the link fails to open the reward is also given now.
        if (stars >= gameDictionary.MiscDic.RateGameMarketStarsNum && GoToMarket())
            lifecycleManager.ApplicationPauseEvent += OnApplicationPause;
        else
            GiveRewardForRate();
    }

    public IBasePopup GiveRewardForRate() => popups.ShowPopup<OpenChestPopup, OpenChestPopupOptions>(new(
        ForcedRewards: gameDictionary.MiscDic.RateGameRewards,
        ResultCallback: OnRewardsTaken,
        AutoGiveReward: true,
        TitleText: localizer.Get(Terms.RateGame.RewardTitle)));

    private void CheckAvailability()
    {
        if (model.UserStars != 0 || !properties.CheckRestrictions(gameDictionary.MiscDic.RateGameRestrictions))
            return;
        properties.PropertiesChangedEvent -= CheckAvailability;
        logger.LogInfo("RateGameController NeedRateGame now is true");
        model.IsFeatureAvailable = true;
        RateStatusChangedEvent?.Invoke();
    }

    private bool GoToMarket()
    {
        logger.LogInfo("Goto market with url {0}", AppConstants.AppStoreUrl);
        return links.Open(AppConstants.AppStoreUrl);
    }

    private void OnApplicationPause(bool paused)
    {
        logger.LogInfo("RateGameController on app pause: {0}", paused);
        // Leaving for the store arrives as true and is passed over; the return arrives as false
        // and pays.
        if (paused)
            return;
        // Detached on the first return, so later pauses do not come here.
        lifecycleManager.ApplicationPauseEvent -= OnApplicationPause;
        if (model.NeedGiveReward)
            GiveRewardForRate();
    }

    private void OnRewardsTaken(IReadOnlyList<RewardData> rewards)
    {
        logger.LogInfo("RateGameController rewards was taken!");
        userManager.GiveRewards(rewards);
        model.SetRewardGiven();
        RewardTakenEvent?.Invoke(rewards);
    }
}
