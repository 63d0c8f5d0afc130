/*
 * Keeps one special offer current in SpecialOfferModel and looks for the next when it stops being
 * valid. Start runs on the first valid answer from the bank and restores the saved offer or
 * chooses one; after that, Tick and property changes lead to ValidateCurrentSpecialOffer. It turns
 * to ValidateC1 while no payment is known and to ValidateC2 afterwards. When either finds a sku,
 * ApplyNewOffer builds the offer and TakeIntoUse makes it current, sets its timers and tells
 * listeners.
 */
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.App.Properties;
using TumbleNook.Game.Bank.Views;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.Bank.Offers;

/// <summary>
/// Runs one special offer after another, from the moment the options are loaded. A player who has never paid walks the first
/// line in order; one who has is offered the second line's neighbour of their last payment.
/// </summary>
public sealed class SpecialOfferController
{
    private readonly BankController _bankController;
    private readonly BankModel _bankModel;
    private readonly SpecialOfferModel _model;
    private readonly UserPropertiesManager _properties;
    private readonly BankDic _bankDic;
    private readonly LifecycleManager _lifecycle;
    private readonly PopupController _popupController;
    private readonly IClock _clock;
    private readonly ZuvLogger _logger;

    public SpecialOfferController(
        BankController bankController,
        BankModel bankModel,
        SpecialOfferModel model,
        UserPropertiesManager properties,
        GameDictionary dictionary,
        LifecycleManager lifecycle,
        PopupController popupController,
        IClock clock,
        ZuvLogger logger)
    {
        (_bankController, _bankModel, _model, _properties) = (bankController, bankModel, model, properties);
        (_bankDic, _lifecycle, _popupController) = (dictionary.BankDic, lifecycle, popupController);
        (_clock, _logger) = (clock, logger);
        bankController.OptionsRequestSuccessEvent += Start;
    }

    /// <summary>An offer was taken into use, or the current one was shown or hidden.</summary>
    public event Action? SpecialOfferChangedEvent;

    /// <summary>Not raised for an offer that is restored from the save.</summary>
    public event Action<SpecialOfferData>? NewSpecialOfferEvent;

    public event Action<SpecialOfferData>? OnMarkerClickedEvent;

    public event Action<SpecialOfferData, string>? OnPopupAutoShowEvent;

    public event Action<SpecialOfferData>? OnSpecialOfferToBankClickedEvent;

    public event Action<string>? SpecialOfferStrangeErrorEvent;

    /// <summary>
    /// Only asks for the options; the work begins in Start, when the bank answers.
    /// </summary>
    public void Init() => _bankController.GetOptions();

    /// <summary>Chooses the next offer, unless the current one is still valid.</summary>
    public void ValidateCurrentSpecialOffer()
    {
        // An offer that is hidden but in its cooldown is still valid and keeps its place. With no
        // offer at all the check passes, so each property change tries again.
        if (!_bankModel.IsOptionsLoadedAndValid || _model.CurrentSpecialOffer is { IsValid: true })
            return;
        // Read afresh at each choice, so a first payment moves the player to the second line as
        // soon as the current offer has run out.
        if (_bankModel.LastPaymentPrice == 0)
            ValidateC1(_model.CurrentSpecialOffer);
        else
            ValidateC2(_model.CurrentSpecialOffer);
    }

    public void OnMarkerClicked()
    {
        if (_model.CurrentSpecialOffer is not { } offer)
            return;
        _popupController.ShowOffer(offer.Sku);
        OnMarkerClickedEvent?.Invoke(offer);
    }

    public void OnSpecialOfferPopupAutoShown(string autoOpenedAt)
    {
        // The model is told first, so by the time listeners hear of it the popup no longer counts
        // as due in this session.
        _model.OnShowPopupCurrentOffer();
        if (_model.CurrentSpecialOffer is { } offer)
            OnPopupAutoShowEvent?.Invoke(offer, autoOpenedAt);
    }

    public void OnSpecialOfferToBankClicked()
    {
        if (_model.CurrentSpecialOffer is { } offer)
            OnSpecialOfferToBankClickedEvent?.Invoke(offer);
    }

    private void Start()
    {
        if (!_bankModel.IsOptionsLoadedAndValid)
        {
            _logger.LogInfo("Special offer controller can't run, because BankModel.IsOptionsLoadedAndValid is false");
            return;
        }

        // Dropped at the first valid answer, so the handlers below are added only once.
        _bankController.OptionsRequestSuccessEvent -= Start;
        _properties.PropertiesChangedEvent += ValidateCurrentSpecialOffer;
        _bankController.BuyOptionSuccessEvent += BankOnBuyOptionSuccessEvent;
        _lifecycle.OneSecondEvent += Tick;
        // Has to come before an offer is set: setting one asks for a save, and the model's Save
        // writes nothing while this is false.
        _model.IsInitialized = true;
        // A saved offer whose option or timing is gone counts as none, so on the first line the
        // start restrictions apply again.
        if (_model.SavedOffer is { } saved && _model.CreateSpecialOffer(saved.Sku, saved.StartTs, saved.BoughtTs) is { } offer)
        {
            // CreateSpecialOffer does not take this time, so it is carried over by hand, before
            // TakeIntoUse asks for a save.
            offer.PopupShownTs = saved.PopupShownTs;
            _logger.LogInfo("Restore special offer info from save: {0}", offer);
            TakeIntoUse(offer);
        }
        else
        {
            ValidateCurrentSpecialOffer();
        }
    }

    private void Tick()
    {
        if (_model.CurrentSpecialOffer is not { } offer)
            return;
        var now = _clock.UnixSeconds;
        // A new object starts with both flags true, so an offer restored after its end shows up
        // here as a change and is replaced at once.
        var (wasValid, wasVisible) = (offer.IsValid, offer.IsVisible);
        // With a start at 1000, a duration of 100 and a cooldown of 50, the offer is visible
        // through 1099, hidden from 1100 and invalid from 1150. If it is bought at 1030 with a
        // bought cooldown of 20, it is hidden at once and invalid from 1050.
        offer.IsValid = now < offer.ValidEndTs;
        offer.VisibleBacktimer = offer.VisibleEndTs - now;
        offer.IsVisible = offer.IsValid && offer.VisibleBacktimer > 0;
        if (offer.IsVisible != wasVisible)
            SpecialOfferChangedEvent?.Invoke();
        // Kept last, because this can put another offer in place and run Tick again for it, while
        // the local still points to the old one.
        if (offer.IsValid != wasValid)
            ValidateCurrentSpecialOffer();
    }

    /// <summary>The line's restrictions guard only its start: once it runs, it goes round until the first payment.</summary>
    private void ValidateC1(SpecialOfferData? ended)
    {
        if (ended == null && !_properties.CheckRestrictions(_bankDic.SpecialOffers1Restrictions))
            return;
        _logger.LogInfo("SpecialOfferController: ValidateC1()");
        if (ended == null)
        {
            _logger.LogInfo("SpecialOfferController: current special offer is null");
            _logger.LogInfo("SpecialOfferController: user complete restrictions, try show first offer");
        }

        // The ended offer's sku is what marks the place in the line. If nothing is found, that
        // offer stays current though invalid, and the next property change asks again.
        if (_bankDic.GetNextSpecialOffer1(ended?.Sku) is { } next)
        {
            ApplyNewOffer(next.Sku);
        }
        else if (ended == null)
        {
            _logger.LogWarning(
                "SpecialOfferController: user completed the restrictions now, but there are no special offers in dictionary");
        }
        else
        {
            _logger.LogError(
                "SpecialOfferController: next special offer for line1 somehow not found, current completed special offer is: {0}",
                ended);
        }
    }

    private void ValidateC2(SpecialOfferData? ended)
    {
        _logger.LogInfo("SpecialOfferController: ValidateC2()");
        // A payment made after the ended offer began asks for a dearer one, and an offer that
        // passed without a payment asks for a cheaper one. For a start at 1000, a last payment at
        // 1040 goes up and one at 900 goes down.
        var bigger = ended == null || ended.StartTs < _bankModel.LastPaymentTs;
        if (ended == null)
        {
            _logger.LogInfo("SpecialOfferController: currentSpecialOffer is null");
        }
        else
        {
            _logger.LogInfo("SpecialOfferController: currentSpecialOffer is {0} but its not valid", ended);
            _logger.LogInfo(bigger ? "SpecialOfferController: get bigger offer" : "SpecialOfferController: get lower offer");
        }

        var paid = _bankModel.LastPaymentSku;
        // The step is taken from the last paid sku, not from the ended offer. With 3 paid and
        // unbought offers at 1, 5 and 20, bigger gives 5; lower gives 5 too, because 1 is the
        // cheap end of the range.
        if ((bigger ? _model.GetBiggerSpecialOffer(paid) : _model.GetLowerSpecialOffer(paid)) is { } sku)
        {
            ApplyNewOffer(sku);
            return;
        }

        _logger.LogInfo("SpecialOfferController: nothing to show... wait for new content");
        // The setter asks for a save, so it is left alone when there is nothing to clear. From
        // null, the next try looks for a bigger offer.
        if (ended != null)
            _model.CurrentSpecialOffer = null;
    }

    private void ApplyNewOffer(string sku)
    {
        _logger.LogInfo("SpecialOfferController: ApplyNewOffer: {0}", sku);
        if (_model.CreateSpecialOffer(sku, _clock.UnixSeconds, boughtTs: 0) is { } offer)
        {
            TakeIntoUse(offer);
            // Raised after TakeIntoUse, so listeners find the offer current and its timers set.
            NewSpecialOfferEvent?.Invoke(offer);
            return;
        }

        // Reports are grouped by this text, so it does not follow the class's own name.
        var timing = _bankDic.TryGetSpecialOfferInfo(sku) == null ? "" : "Dictionary.Bank.SpecialOfferInfo";
        // The current offer is left as it was, so a later property change tries again.
        SpecialOfferStrangeErrorEvent?.Invoke(
            $"error, something is null: specialOffer is {timing} optionData is "
            + $" lastPaymentPrice {_bankModel.LastPaymentPrice} sku {sku}");
    }

    private void TakeIntoUse(SpecialOfferData offer)
    {
        _model.CurrentSpecialOffer = offer;
        // Sets the flags and the time left from the clock before listeners are told. For a
        // restored offer that has expired it may already bring in the next one.
        Tick();
        SpecialOfferChangedEvent?.Invoke();
    }

    private void BankOnBuyOptionSuccessEvent(BankOptionData option)
    {
        if (_model.CurrentSpecialOffer?.Sku != option.Sku)
            return;
        _logger.LogInfo(
            "{0}: user bought current special offer {1} run bough cooldown", nameof(SpecialOfferController), option.Sku);
        _model.OnBoughtCurrentOffer();
        // The purchase time has just changed the end times, and this hides the offer now instead
        // of at the next second.
        Tick();
    }
}
