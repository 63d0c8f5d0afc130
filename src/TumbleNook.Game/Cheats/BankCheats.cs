/*
 * Two cheat panels, each a value to choose and a command that uses it: one previews a special
 * offer by its SKU, the other plays a rewarded video for a typed placement.
 */
using TumbleNook.Game.Bank;
using TumbleNook.Game.Bank.Video;
using TumbleNook.Game.Bank.Views;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.Cheats;

public sealed class CheatShowSpecialOfferPopup : CheatPanel
{
    public CheatShowSpecialOfferPopup(GameDictionary dictionary, BankModel bankModel, PopupController popups)
        : base("Preview an offer")
    {
        var sku = List(dictionary.BankDic.GetAllOptionsList().Select(option => option.Sku), width: 660);
        AddRow(sku, Command("Show", () =>
        {
            // Does nothing without a selection, or when the bank model has no option for a SKU
            // that the dictionary lists.
            if (sku.Selected is { } chosen && bankModel.GetOptionBySku(chosen) != null)
                popups.ShowPopup<CheatSpecialOfferPopup, SpecialOfferPopupOptions>(new(chosen));
        }));
    }
}

public sealed class CheatWatchVideo : CheatPanel
{
    public CheatWatchVideo(VideoAdCommonController videos)
        : base("Rewarded video")
    {
        var placement = Field("placement", "Test_placement", width: 660);
        // The field is read at the click, so the latest text counts.
        AddRow(placement, Command("Watch", () => videos.WatchVideo(placement.Value)));
    }
}
