/*
 * Compares the version codes once at the start and records on the model whether a reward is due
 * and whether a newer build exists. The model's NeedShowPopup depends on those two flags. Later
 * calls report what the player did: saw the update window, took the rewards, went to the store or
 * skipped. Each step raises an event with the same four values, read from the model at that
 * moment.
 */
using TumbleNook.Game.App.Player;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Platform.Links;

namespace TumbleNook.Game.Ui.Updates;

public delegate void GameVersionDelegate(RewardData[] rewards, int currentVersion, int targetVersion, int prevVersion);

/// <summary>Offers a newer build, and thanks the player once for each one installed.</summary>
public sealed class GameVersionController(GameVersionModel model, UserManager userManager, ILinkOpener links, ZuvLogger logger)
{
    private bool _isInitialized;

    public event GameVersionDelegate? InitCompleteEvent;

    public event GameVersionDelegate? RewardTakenEvent;

    public event GameVersionDelegate? UpdateWindowOpenedEvent;

    public event GameVersionDelegate? ClickOnMarketButtonEvent;

    public event GameVersionDelegate? ClickOnSkipButtonEvent;

    /// <summary>
    /// The model's previous code must be loaded or defaulted before this runs, because the
    /// comparison is made once and later calls return at once.
    /// </summary>
    public void Init()
    {
        if (_isInitialized)
            return;
        _isInitialized = true;
        // Both flags can be set together: previous 40, current 42 and target 45 mean a reward and
        // an offer, while 41, 42 and 42 mean a reward alone.
        var (previous, current, target) =
            (model.PrevSessionGameVersionCode, model.CurrentGameVersionCode, model.TargetGameVersionCode);
        logger.LogInfo("GameVersionController: Init, current is {0} prev {1} target : {2}", current, previous, target);
        (model.HasRewardForUpdate, model.NewVersionAvailable) = (previous < current, current < target);
        if (model.HasRewardForUpdate)
            logger.LogInfo("GameVersionController: Init user update game, need give reward");
        if (model.NewVersionAvailable)
            logger.LogInfo("GameVersionController: Init new version is available: {0}", target);
        Raise(InitCompleteEvent);
    }

    public void OnUpdateWindowShown()
    {
        // Raised first because SetPopupShown overwrites the previous code with the current one;
        // the other way round, listeners would get the same number for both.
        Raise(UpdateWindowOpenedEvent);
        model.SetPopupShown();
    }

    /// <summary>
    /// Every call gives the rewards passed in, so call it once per update. The event carries the
    /// model's own UpdateRewards instead of this list.
    /// </summary>
    public void OnUpdateRewardsTaken(IReadOnlyList<RewardData> rewards)
    {
        userManager.GiveRewards(rewards);
        Raise(RewardTakenEvent);
        model.SetPopupShown();
    }

    public void GoToMarket()
    {
        logger.LogInfo("Goto market with url {0}", model.AppStoreUrl);
        links.Open(model.AppStoreUrl);
        Raise(ClickOnMarketButtonEvent);
    }

    public void OnSkipNewVersion()
    {
        logger.LogInfo("Skip update clicked");
        Raise(ClickOnSkipButtonEvent);
    }

    private void Raise(GameVersionDelegate? listeners) =>
        listeners?.Invoke(
            model.UpdateRewards, model.CurrentGameVersionCode, model.TargetGameVersionCode, model.PrevSessionGameVersionCode);
}
