/*
 * Picks a bank option when a level is won and holds it in InstantOfferModel until TryShowOffer
 * opens it. The pick is made in answer to the game manager's LevelWonEvent, so TryShowOffer has to
 * be called after that, and its result tells the caller whether a popup was opened. Showing an
 * offer clears it and sets OfferWasShown, which stops further picks.
 */
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.Bank.Views;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.Bank.Offers;

/// <summary>Picks an offer at a win, for the won window to show. One is shown in a run at most.</summary>
public sealed class InstantOfferController
{
    private readonly InstantOfferModel _model;
    private readonly BankModel _bankModel;
    private readonly PopupController _popupController;
    private readonly BankDic _bankDic;
    private readonly IRestrictionChecker _restrictions;
    private readonly IRandom _random;
    private readonly ZuvLogger _logger;

    public InstantOfferController(
        InstantOfferModel model,
        BankModel bankModel,
        GameManager gameManager,
        PopupController popupController,
        GameDictionary dictionary,
        IRestrictionChecker restrictions,
        IRandom random,
        ZuvLogger logger)
    {
        (_model, _bankModel, _popupController, _bankDic) = (model, bankModel, popupController, dictionary.BankDic);
        (_restrictions, _random, _logger) = (restrictions, random, logger);
        gameManager.LevelWonEvent += _ => CheckInstantOffer();
    }

    public event Action<BankOptionData>? OfferShownEvent;

    /// <summary>Opens the offer that is due, if there is one.</summary>
    public bool TryShowOffer()
    {
        if (_model.CurrentInstantOffer is not { } offer)
            return false;
        _popupController.ShowOffer(offer.Sku);
        OnOfferShown(offer);
        return true;
    }

    private void OnOfferShown(BankOptionData offer)
    {
        // Raised before the model is cleared, so listeners can still read the offer and
        // RestrictionSetIndex from it.
        OfferShownEvent?.Invoke(offer);
        (_model.CurrentInstantOffer, _model.OfferWasShown) = (null, true);
    }

    /// <summary>Every list that passes draws anew, so the last one decides.</summary>
    private void CheckInstantOffer()
    {
        // An offer that was picked at an earlier win but not shown does not stop a new pick; it
        // stays due if no list passes this time.
        if (!_bankModel.IsOptionsLoadedAndValid || _model.OfferWasShown || _bankDic.InstantOptions.Length == 0)
            return;
        var gates = _bankDic.InstantOptionsRestrictions;
        for (var index = 0; index < gates.Length; index++)
        {
            if (!_restrictions.CheckRestrictions(gates[index].Restrictions))
                continue;
            _logger.LogInfo(
                "InstantOfferController: Restrictions complete - show random offer, restrictions set index: {0}", index);
            // If lists 0 and 2 pass, the draw and index of list 2 stand. A drawn sku without an
            // option leaves null, which also removes an earlier pick.
            _model.CurrentInstantOffer = _bankModel.GetOptionBySku(_bankDic.InstantOptions.GetRandom(_random).Sku);
            _model.RestrictionSetIndex = index;
        }
    }
}
