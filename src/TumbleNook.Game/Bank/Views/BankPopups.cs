/*
 * Adds methods to PopupController that open the bank, the shop or a special offer by packing the
 * arguments into that popup's options record.
 */
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.Bank.Views;

/// <summary>The ways into the bank's windows.</summary>
public static class BankPopups
{
    extension(PopupController popups)
    {
        public BankAndShopWindow ShowBank(bool allOptions = false) =>
            popups.ShowPopup<BankAndShopWindow, BankAndShopWindowOptions>(new(BankAndShopTabs.Bank, allOptions));

        // ShowAllBankOptions stays false, which gives the short page if the bank tab is opened
        // from here.
        public BankAndShopWindow ShowShop() =>
            popups.ShowPopup<BankAndShopWindow, BankAndShopWindowOptions>(new(BankAndShopTabs.Shop));

        public SpecialOfferPopup ShowOffer(string sku, string? autoOpenedAt = null) =>
            popups.ShowPopup<SpecialOfferPopup, SpecialOfferPopupOptions>(new(sku, autoOpenedAt));
    }
}
