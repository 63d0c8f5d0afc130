/*
 * Drives the group offer from events, with its state kept in GroupOfferModel. The first valid
 * answer from the bank leads to StartWhenAllowed, which waits until the player's properties meet
 * the start restrictions, then restores the saved offer or draws a new one and begins a Tick each
 * second. Purchases come in through the bank's buy event and mark steps in the model. Once all
 * three are bought, a chest popup is opened through the arrival gate, and its callback gives the
 * rewards and records the time. That time, or else the end of the visible time, starts the
 * cooldown before the next draw.
 */
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Properties;
using TumbleNook.Game.Bank.Views;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Game.Ui.Arrival;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Rewards;

namespace TumbleNook.Game.Bank.Offers;

/// <summary>
/// Sells three options one after another and adds a chest for the third. After a cooldown it draws three new ones.
/// </summary>
public sealed class GroupOfferController
{
    /// <summary>Lets the last step's rewards land first.</summary>
    private const float ChestDelaySeconds = 2;

    private readonly BankController _bankController;
    private readonly BankModel _bankModel;
    private readonly GroupOfferModel _model;
    private readonly UserPropertiesManager _properties;
    private readonly UserManager _userManager;
    private readonly BankDic _bankDic;
    private readonly LifecycleManager _lifecycle;
    private readonly PopupController _popupController;
    private readonly ArrivalGate _arrival;
    private readonly Stage _stage;
    private readonly ZuvLogger _logger;

    public GroupOfferController(
        BankController bankController,
        BankModel bankModel,
        GroupOfferModel model,
        UserPropertiesManager properties,
        UserManager userManager,
        GameDictionary dictionary,
        LifecycleManager lifecycle,
        PopupController popupController,
        ArrivalGate arrival,
        Stage stage,
        ZuvLogger logger)
    {
        (_bankController, _bankModel, _model) = (bankController, bankModel, model);
        (_properties, _userManager) = (properties, userManager);
        (_bankDic, _lifecycle, _popupController) = (dictionary.BankDic, lifecycle, popupController);
        (_arrival, _stage, _logger) = (arrival, stage, logger);
        bankController.OptionsRequestSuccessEvent += BankOnOptionsRequestSuccessEvent;
        // Purchases are heard from construction on, but until an offer is set the model finds no
        // step for a sku, so earlier ones are ignored.
        bankController.BuyOptionSuccessEvent += BankOnBuyOptionSuccessEvent;
    }

    public event Action? GroupOfferStartedEvent;

    /// <summary>Carries the step's sku.</summary>
    public event Action<string>? OfferBoughtEvent;

    public event Action<IReadOnlyList<RewardData>>? RewardTakenEvent;

    public event Action? OnMarkerClickedEvent;

    public event Action? OnWindowAutoShowEvent;

    /// <summary>The visible time has ended.</summary>
    public event Action? GroupOfferCompletedEvent;

    private long Now => _stage.Host.Clock.UnixSeconds;

    public void OnMarkerClicked()
    {
        _logger.LogInfo("GroupOfferController: On marker clicked");
        ShowWindow();
        OnMarkerClickedEvent?.Invoke();
    }

    public IBasePopup AutoShowWindow()
    {
        _logger.LogInfo("GroupOfferController: On window auto show");
        var window = ShowWindow();
        // Turns NeedAutoShow off for the rest of the run. Opening the window from the marker does
        // not.
        _model.OnWindowAutoShown();
        OnWindowAutoShowEvent?.Invoke();
        return window;
    }

    /// <summary>Opens the chest, which pays at once, if all steps are bought and it has not been opened yet.</summary>
    public void CheckGiveReward()
    {
        _logger.LogInfo("GroupOfferController: CheckGiveReward, all completed: {0}", _model.IsAllOptionsCompleted);
        if (!_model.IsAllOptionsCompleted || _model.IsRewardTaken)
            return;
        // Nothing is paid in this method itself: the popup hands the rewards to
        // TakeCurrentRewardInternal, which sets RewardTakenTs and so makes later calls return
        // above.
        _popupController.ShowPopup<OpenChestPopup, OpenChestPopupOptions>(new(
            ChestId: _bankDic.GroupOfferChestIds.GetRandom(_stage.Host.Random),
            ResultCallback: TakeCurrentRewardInternal,
            AutoGiveReward: true,
            DescriptionText: _stage.Localizer.Get(Terms.GroupOfferWindow.RewardDesc),
            TitleText: _stage.Localizer.Get(Terms.GroupOfferWindow.RewardTitle)));
    }

    private GroupOfferWindow ShowWindow() => _popupController.ShowPopup<GroupOfferWindow>();

    private void BankOnOptionsRequestSuccessEvent()
    {
        if (!_bankModel.IsOptionsLoadedAndValid)
        {
            _logger.LogInfo("GroupOfferController can't run, because BankModel.IsOptionsLoadedAndValid is false");
            return;
        }

        _logger.LogInfo("GroupOfferController: Bank initialized, check restrictions");
        // Dropped only after a valid answer, so an invalid one leaves the next answer to try
        // again, and a later refresh of the options cannot start the offer twice.
        _bankController.OptionsRequestSuccessEvent -= BankOnOptionsRequestSuccessEvent;
        _properties.PropertiesChangedEvent += StartWhenAllowed;
        // The restrictions may be met already, in which case no property change needs to come.
        StartWhenAllowed();
    }

    private void StartWhenAllowed()
    {
        if (_model.IsInitialized || !_properties.CheckRestrictions(_bankDic.GroupOfferStartRestrictions))
            return;
        _properties.PropertiesChangedEvent -= StartWhenAllowed;
        _logger.LogInfo("GroupOfferController: Restrictions completed - validate current group offer!");
        // Set before validation, because SetCurrentOffer asks for a save and the model's Save
        // writes nothing while this is false.
        _model.IsInitialized = true;
        ValidateCurrentGroupOffer();
        _lifecycle.OneSecondEvent += Tick;
        // Runs once right away, because SetCurrentOffer leaves VisibleBacktimer alone and a
        // restored offer would otherwise stay hidden for its first second.
        Tick();
    }

    private void ValidateCurrentGroupOffer()
    {
        var saved = _model.GroupOfferSaveCached;
        GroupOfferItemData[] steps = [saved.Offer1 ?? new(), saved.Offer2 ?? new(), saved.Offer3 ?? new()];
        var usable = Array.ConvertAll(steps, step => _bankModel.GetOptionBySku(step.Sku) != null);
        _logger.LogInfo(
            "GroupOfferController: ValidateCurrentGroupOffer offer1Valid: {0}, offer2Valid: {1}, offer3Valid: {2}, startTs: {3}",
            usable[0], usable[1], usable[2], saved.StartTs);

        // A chest that has been paid for is owed even when the store no longer sells the steps.
        var owesChest = steps.All(step => step.Completed) && saved.RewardTakenTs <= 0;
        // One sku without an option is enough to drop a half-bought offer: with steps one and two
        // bought and the sku of step three gone, a new offer is drawn. With all three bought and
        // no chest taken, the old one is restored whatever the store sells.
        if (saved.StartTs > 0 && (owesChest || !usable.Contains(false)))
        {
            _logger.LogInfo("GroupOfferController: ValidateCurrentGroupOffer restore from save");
            _model.SetCurrentOffer(steps[0], steps[1], steps[2], saved.StartTs, saved.RewardTakenTs);
            // Covers a run that ended between the last purchase and the chest. For other restored
            // offers CheckGiveReward returns without doing anything.
            _arrival.Open(_popupController, CheckGiveReward);
        }
        else
        {
            _logger.LogInfo("GroupOfferController: ValidateCurrentGroupOffer start new");
            StartNewGroupOffer();
        }
    }

    private void StartNewGroupOffer()
    {
        var first = Draw(_bankDic.GroupOfferOptions1);
        var second = Draw(_bankDic.GroupOfferOptions2);
        var third = Draw(_bankDic.GroupOfferOptions3);
        _logger.LogInfo(
            "GroupOfferController: Start new group offer with {0}, {1}, {2} @ {3}", first.Sku, second.Sku, third.Sku, Now);
        _model.SetCurrentOffer(first, second, third, Now, rewardTakenTs: 0);
        // Refreshed before the event, so that listeners read the time left of this offer and not
        // of the one before.
        UpdateBacktimer();
        GroupOfferStartedEvent?.Invoke();

        GroupOfferItemData Draw(BankOptionInfo[] options) => new() { Sku = options.GetRandom(_stage.Host.Random).Sku };
    }

    private void Tick()
    {
        UpdateBacktimer();

        // The chest waits, and so does the next offer, while the player is told what became of the save.
        if (_model.CooldownEndTs < Now)
            _arrival.Open(_popupController, RenewWhenExpired);
    }

    // An owed chest comes first, and starts the cooldown anew.
    private void RenewWhenExpired()
    {
        // Tested again because the gate may hold this back, and the state can have changed since
        // the Tick that asked for it.
        if (_model.CooldownEndTs < Now)
            CheckGiveReward();
        // If the chest has just paid, the cooldown now counts from this moment and the test fails.
        // With a cooldown of 50, an offer that ran out at 1150 and paid its chest at 1151 is kept
        // until 1201.
        if (_model.CooldownEndTs < Now)
        {
            _logger.LogInfo("GroupOfferController: current offer is expired, run new group offer");
            StartNewGroupOffer();
        }
    }

    private void UpdateBacktimer()
    {
        // The completed event is raised only on the step from zero or more to below zero. At EndTs
        // the value is 0 and the offer still counts as running; a second later it is -1 and the
        // event fires. The model starts at -1, so an offer restored after its end raises nothing.
        var wasRunning = _model.VisibleBacktimer >= 0;
        _model.VisibleBacktimer = _model.EndTs - Now;
        if (!wasRunning || _model.VisibleBacktimer >= 0)
            return;
        _logger.LogInfo("GroupOfferController: current offer is completed now, hide marker");
        GroupOfferCompletedEvent?.Invoke();
    }

    private void BankOnBuyOptionSuccessEvent(BankOptionData option)
    {
        if (_model.GetGroupOfferData(option.Sku) == null)
            return;
        // The step is marked before the event, so listeners already see it as completed and the
        // next one as available.
        _model.OnOfferBought(option.Sku);
        OfferBoughtEvent?.Invoke(option.Sku);
        _logger.LogInfo("GroupOfferController offer bought, check give reward in 2 sec");
        // A purchase that the store delivers again as the game starts brings its chest while the player may still be told
        // what became of the save.
        if (_model.IsAllOptionsCompleted)
            _stage.After(ChestDelaySeconds, () => _arrival.Open(_popupController, CheckGiveReward));
    }

    private void TakeCurrentRewardInternal(IReadOnlyList<RewardData> rewards)
    {
        _logger.LogInfo("GroupOfferController: TakeCurrentRewardInternal");
        _userManager.GiveRewards(rewards);
        // Comes before the event, so listeners find IsRewardTaken true and the offer no longer
        // visible.
        _model.OnRewardTaken();
        RewardTakenEvent?.Invoke(rewards);
    }
}
