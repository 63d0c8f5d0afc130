/*
 * Goes through the possible greetings in a fixed order, opens the first one that is due and
 * returns its window, or null if none is. Each branch returns, so one call opens one greeting at
 * most, and a later one has to wait for another call.
 */
using TumbleNook.Game.Bank.Offers;
using TumbleNook.Game.Bank.Video;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.Bank.Views;

/// <summary>The offers and videos that may greet a player who comes back from a level, in the order of their turn.</summary>
public sealed class OffersAfterLevel(
    PopupController popups,
    SpecialOfferModel specialOfferModel,
    BarVideoModel barVideoModel,
    BarVideoController barVideoController,
    GroupOfferModel groupOfferModel,
    GroupOfferController groupOfferController,
    BankVideoController bankVideoController)
{
    public IBasePopup? ShowFirstDue()
    {
        // Both parts must hold: a raised flag without a current offer falls through to the videos.
        if (specialOfferModel is { NeedShowPopupAtBlastExit: true, CurrentSpecialOffer: { } offer })
            return popups.ShowOffer(offer.Sku, SpecialOfferPopupOptions.BlastExit);

        if (barVideoModel.NeedAutoShow)
        {
            var shop = popups.ShowShop();
            barVideoController.OnBarAutoShown();
            return shop;
        }

        if (groupOfferModel.NeedAutoShow)
            return groupOfferController.AutoShowWindow();

        if (!bankVideoController.NeedAutoShow)
            return null;
        var bank = popups.ShowBank();
        bankVideoController.OnBankAutoShown();
        return bank;
    }
}
