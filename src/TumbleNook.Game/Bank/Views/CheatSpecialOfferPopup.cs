/*
 * Looks up the option for the SKU, writes the offer model that matches its type, and then lets the
 * inherited ShowOption draw the card. The models are written first, so the offer already runs when
 * its card is created. An option that is not found matches no case, changes no model, and reaches
 * ShowOption as null, which shows the not-available text.
 */
using TumbleNook.Game.Bank.Offers;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.Bank.Views;

/// <summary>
/// The developer's preview of any option. An option of a timed kind also becomes the running offer of that kind.
/// </summary>
public sealed class CheatSpecialOfferPopup(
    Kit kit,
    Instantiator instantiator,
    PopupController popupController,
    SpecialOfferController controller,
    BankModel bankModel,
    SpecialOfferModel specialOfferModel,
    EventOfferModel eventOfferModel,
    InstantOfferModel instantOfferModel,
    IClock clock) : OfferPopup(kit, instantiator, popupController, controller), IPopup<SpecialOfferPopupOptions>
{
    private const int EventOfferSeconds = 3600;

    public void Show(SpecialOfferPopupOptions options)
    {
        var option = bankModel.GetOptionBySku(options.Sku);
        switch (option?.Info.Type)
        {
            case BankOptionType.SpecialOffer:
                specialOfferModel.CurrentSpecialOffer =
                    specialOfferModel.CreateSpecialOffer(option.Sku, clock.UnixSeconds, boughtTs: 0);
                break;
            case BankOptionType.Instant:
                instantOfferModel.CurrentInstantOffer = option;
                break;
            case BankOptionType.BoosterEvent or BankOptionType.ConsumableEvent:
                // The last argument is a moment in Unix seconds, not a length of time: opened at
                // 1000, the event gets 4600.
                eventOfferModel.SetValidOffer(
                    option.Sku, EventType.Booster, intervalIndex: 1, clock.UnixSeconds + EventOfferSeconds);
                break;
        }

        ShowOption(option);
    }
}
