/*
 * Puts at most one bank card in its column: a valid and visible special offer, else the bonus
 * bundle with the lowest price, else nothing. TryShowBankOption clears the column, logs what the
 * choice rests on and makes it. ShowCard then creates the card, hands it its data and starts its
 * animation.
 */
using TumbleNook.Game.Bank;
using TumbleNook.Game.Bank.Offers;
using TumbleNook.Game.Bank.Views.Cards;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Foundation.Logging;

namespace TumbleNook.Game.Ui.Levels;

/// <summary>One card under the offer of more turns: the special offer if one is running, else the cheapest bundle.</summary>
public sealed class NoMoreTurnsBankOptionView(
    Instantiator instantiator,
    GameDictionary dictionary,
    IRestrictionChecker restrictions,
    BankModel bankModel,
    SpecialOfferModel specialOfferModel,
    ZuvLogger logger) : Column
{
    private const string RestrictionsName = "NoMoreTurnsShowBankOption";
    private const string LogPrefix = "NoMoreTurnsBankOptionView TryShowBankOption, ";
    private const float CardDelaySeconds = 0.5f;

    public void TryShowBankOption()
    {
        DestroyChildren();
        var isAllowed = restrictions.CheckRestrictions(dictionary.MiscDic.GetMiscRestrictions(RestrictionsName));
        var special = specialOfferModel.CurrentSpecialOffer;
        // MinBy gives null for an empty list, which ends in the branch with nothing to show. Among
        // equal prices the first in the list wins.
        var cheapest = bankModel.BonusOptions.MinBy(option => option.Product.PriceMicros);
        // Logged before the early return, so that the log also explains why no card appeared.
        logger.LogInfo(
            LogPrefix + "restrictions complete:  {0}, bankIsValid: {1}, currentSpecialOffer: {2}, firstBonusOption: {3}",
            isAllowed, bankModel.IsOptionsLoadedAndValid, special?.ToString() ?? "none", cheapest?.ToString() ?? "none");
        if (!isAllowed || !bankModel.IsOptionsLoadedAndValid)
            return;

        // Fails on null as well, so a missing, invalid or invisible offer falls through to the
        // cheapest bundle.
        if (special is { IsValid: true, IsVisible: true })
        {
            logger.LogInfo(LogPrefix + "we have valid special offer, show it");
            // The view hides itself once this card's bought animation ends; the bundle's card gets
            // no such handler.
            ShowCard<SpecialOptionView>(special.BankOptionData).BoughtAnimationCompleteEvent += Hide;
        }
        else if (cheapest != null)
        {
            logger.LogInfo(LogPrefix + "we have first bonus option, show it");
            ShowCard<BonusOptionView>(cheapest);
        }
        else
        {
            logger.LogInfo(LogPrefix + "nothing to show");
        }
    }

    private T ShowCard<T>(BankOptionData option)
        where T : BankOptionView
    {
        var card = Add(instantiator.Create<T>());
        card.BankOptionData = option;
        card.ShowAnimation(CardDelaySeconds);
        return card;
    }

    private void Hide()
    {
        logger.LogInfo("NoMoreTurnsBankOptionView Bought animation complete, hide all");
        Active = false;
    }
}
