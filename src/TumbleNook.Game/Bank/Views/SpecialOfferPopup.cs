/*
 * Finds the bank option for the SKU and leaves the drawing to the inherited ShowOption, which
 * picks picture and card by the option's type.
 */
using TumbleNook.Game.Bank.Offers;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.Bank.Views;

/// <summary>Presents the special offer, or the instant offer after a win.</summary>
public sealed class SpecialOfferPopup : OfferPopup, IPopup<SpecialOfferPopupOptions>
{
    private readonly BankModel _bankModel;
    private readonly SpecialOfferController _controller;

    public SpecialOfferPopup(
        Kit kit,
        Instantiator instantiator,
        PopupController popupController,
        SpecialOfferController controller,
        BankModel bankModel)
        : base(kit, instantiator, popupController, controller) => (_bankModel, _controller) = (bankModel, controller);

    public void Show(SpecialOfferPopupOptions options)
    {
        ShowOption(_bankModel.GetOptionBySku(options.Sku));
        // Without a reason for opening by itself, nothing is reported. With one, the report goes
        // out even if the option was not found, since ShowOption then still shows a window.
        if (!string.IsNullOrWhiteSpace(options.AutoOpenedAt))
            _controller.OnSpecialOfferPopupAutoShown(options.AutoOpenedAt);
    }
}
