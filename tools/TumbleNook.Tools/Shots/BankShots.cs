/*
 * Photographs the bank, its offers and its video windows by driving one saved game through them.
 * The steps share that game and depend on their order: the new player's pages come before the win
 * count is raised, and the last step empties the bank's options and silences the store, so nothing
 * that buys can follow it. The earlier steps end by closing what they opened, which leaves the
 * markers free for the next.
 */
using TumbleNook.Game;
using TumbleNook.Game.App;
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Properties;
using TumbleNook.Game.Bank;
using TumbleNook.Game.Bank.Offers;
using TumbleNook.Game.Bank.Views;
using TumbleNook.Game.Bank.Views.Cards;
using TumbleNook.Game.Events;
using TumbleNook.Game.Events.Rating;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.World;
using TumbleNook.Game.World.Pets;
using TumbleNook.Platform;
using TumbleNook.Tools.Driving;

namespace TumbleNook.Tools.Shots;

/// <summary>The bank, every kind of offer, every video placement and the stand-ins' sheets.</summary>
public sealed class BankShots : IShotSet
{
    /// <summary>By then every offer and video is open.</summary>
    private const int LevelsWon = 30;

    public string Name => "bank";

    public void Take(Studio studio)
    {
        using var game = studio.StartGame(prepare: SavedGames.PastTheStorySave());
        game.WaitForPrices();
        ShootNewPlayer(studio, game);
        // Set only after the new player's pages are taken, because from here on the offers and
        // videos are open and their markers show in the next picture.
        game.Get<UserPropertiesManager>().SetProperty(UserProperty.BlastWonTotal, LevelsWon);
        studio.Snap(game, "markers");
        ShootLevelOffers(studio, game);
        ShootBank(studio, game);
        ShootOffers(studio, game);
        ShootVideos(studio, game);
        ShootEventOffer(studio, game);
        ShootPurchaseNotSaved(studio, game);
        ShootTrouble(studio, game);
    }

    private static void ShootNewPlayer(Studio studio, TestGame game)
    {
        game.OpenBank();
        studio.Snap(game, "first-page");
        game.Click(Terms.Bank.ShopTab);
        studio.Snap(game, "shop-locked");
        game.Click("Close");
    }

    private static void ShootLevelOffers(Studio studio, TestGame game)
    {
        var popups = game.Get<PopupController>();
        game.EnterLevel();
        // Set before the turns run out, so the picture shows the offer as it stands after one
        // earlier purchase of turns, not the first offer.
        game.Get<GameManager>().SetCurrentTurnBoughtCounter(1);
        game.RunOutOfTurns();
        studio.Snap(game, "out-of-turns");
        game.ReturnToWorld();

        var config = game.Get<GameDictionary>().BankDic;
        // This popup and the next take the first configured option of their kind, so the content
        // must hold at least one of each.
        popups.ShowOffer(config.InstantOptions[0].Sku);
        studio.Snap(game, "instant-offer");
        game.Click("Close");
        popups.ShowPopup<CheatSpecialOfferPopup, SpecialOfferPopupOptions>(new(config.BasicOptions[0].Sku));
        studio.Snap(game, "developer-preview");
        game.Click("Close");
    }

    private static void ShootBank(Studio studio, TestGame game)
    {
        game.OpenBank();
        studio.Snap(game, "with-offers");
        // The button has to be in view before it can be clicked, and it may lie further down the
        // page.
        game.ScrollTo(game.WaitFor<BankMoreOptionsButton>());
        game.Click<BankMoreOptionsButton>();
        var list = game.WaitFor<BankOptionsListView>();
        // The positions come from the list's own MaxOffset, so they follow its length: halfway for
        // the bundles, the very end for the coins.
        list.Offset = list.MaxOffset / 2;
        studio.Snap(game, "all-bundles", settleSeconds: 2.5f);
        list.Offset = list.MaxOffset;
        studio.Snap(game, "all-coins");
        game.Click("Close");
    }

    private static void ShootOffers(Studio studio, TestGame game)
    {
        game.Click<SpecialOfferMarkerView>();
        studio.Snap(game, "special-offer");
        // Buying takes two clicks: this one brings up the store's sheet, and Buy on the sheet
        // confirms the purchase that sets off the flight.
        game.Click(game.WaitFor<SpecialOptionView>().BuyButton);
        studio.Snap(game, "store-sheet");
        game.Click(Terms.Common.Buy);
        studio.Strip(game, "purchase-flight", frames: 10, secondsApart: 0.18f);
        // The group offer's marker is clicked next, so the finished offer's popup must be gone
        // first.
        game.WaitUntilGone<SpecialOfferPopup>();

        var group = game.Get<GroupOfferModel>();
        game.Click<GroupOfferMarkerView>();
        game.Buy(group.Offer1.Sku);
        studio.Snap(game, "group-offer", settleSeconds: 2.5f);
        game.Buy(group.Offer2.Sku);
        game.Buy(group.Offer3.Sku);
        // The chest comes once all three offers are bought. It gets a longer settle time, and its
        // gift has to be dismissed before Close can be clicked.
        studio.Snap(game, "group-chest", settleSeconds: 6);
        game.DismissGift();
        game.Click("Close");
    }

    private static void ShootVideos(Studio studio, TestGame game)
    {
        game.Click<VideoAdMarkerView>();
        studio.Snap(game, "video-bar");
        // Each round first sleeps through the cooldown, so Watch can be clicked again after the
        // video before it. The sheet looks the same each time and is taken only in the first
        // round.
        for (var video = 0; video < 3; video++)
        {
            game.Host.Sleep(TimeSpan.FromSeconds(game.Get<GameDictionary>().VideoAdDic.Cooldown));
            game.Click(Terms.VideoAd.Watch);
            if (video == 0)
                studio.Snap(game, "video-sheet");
            game.WatchVideo();
            game.DismissGift();
        }

        // No sleep follows the third video, so its cooldown is still running in this picture.
        studio.Snap(game, "video-bar-cooldown");
        game.Click("Close");

        game.Get<UserManager>().LifeData.SetAccountEndTs(0);
        // Three lives are taken away so that the window opened from the life counter has lives to
        // offer.
        game.Get<UserManager>().SubtractResource(new(ResourceType.Life, 3));
        game.Click(nameof(ResourceType.Life));
        studio.Snap(game, "video-lives");
        game.Click("Close");

        var world = game.Get<WorldController>();
        // The pet just added goes straight into the feeding window, so the picture does not depend
        // on which pets the save holds.
        world.ShowFeedPetWindow(world.AddPet(game.Get<GameDictionary>().PetsDic.AllPets[0]), cancelEnabled: true, null);
        game.WaitFor<FeedPetView>();
        studio.Snap(game, "video-feeding");
        game.Get<PopupController>().CloseAllPopups();
    }

    private static void ShootEventOffer(Studio studio, TestGame game)
    {
        game.Get<GameEventsManager>().CheatStartEvent(index: 0, GameEventsManager.RatingLine);
        // The event is already running when the game comes back a minute later. Prices must then
        // be awaited anew, and popups that opened at the start closed, before the event's marker
        // can be clicked.
        game.Restart(away: TimeSpan.FromMinutes(1));
        game.WaitForPrices();
        game.Get<PopupController>().CloseAllPopups();
        game.Click<ShowCurrentEventPopupOnClick>();
        studio.Snap(game, "event-offer", settleSeconds: 2);
        game.Click("Close");
    }

    private static void ShootPurchaseNotSaved(Studio studio, TestGame game)
    {
        // Folders where the save's new content is first written leave it unwritable until they go.
        var blocker = new FoldersInTheWay(Path.Combine(game.Host.DataFolder, AppConstants.SaveFileName));
        game.OpenBank();
        // The purchase is made while the save cannot be written, which brings up the error window
        // awaited next.
        game.Buy(game.WaitFor<BonusOptionView>().BankOptionData!.Sku);
        game.WaitFor<ErrorWindowPopup>();
        studio.Snap(game, "purchase-not-saved");
        // Removed only after the picture is taken; if it stayed, later saves would fail too.
        blocker.Remove();
        game.Get<PopupController>().CloseAllPopups();
    }

    private static void ShootTrouble(Studio studio, TestGame game)
    {
        // With no options loaded and the store's answer going astray, the bank waits and then gives up.
        game.Get<BankModel>().SetValidOptions([]);
        game.SilenceStore();
        game.Get<PopupController>().ShowBank();
        studio.Snap(game, "loading");
        // The popup is still the same one: five more seconds let the wait run out, and the message
        // with its Ok button takes the place of the loading picture.
        studio.Snap(game, "unreachable", settleSeconds: 5);
        game.Click(Terms.Common.Ok);

        (Sheet Sheet, string Picture)[] failures =
        [
            (new(SheetKind.ReceiptNotKept, Failure: FileFailure.DiskFull), "receipt-not-kept-disk-full"),
            (new(SheetKind.ReceiptNotKept, Failure: FileFailure.NotWritable), "receipt-not-kept-not-writable"),
            (new(SheetKind.ReceiptNotKept, Failure: FileFailure.Other), "receipt-not-kept-other"),
            (new(SheetKind.PurchaseFailed), "purchase-failed"),
        ];
        foreach (var (sheet, picture) in failures)
        {
            // The sheets are shown directly, so no disk or purchase has to fail. The callback
            // ignores the answer, and Ok closes each sheet before the next is shown.
            game.Get<ISheetPresenter>().Show(sheet, _ => { });
            studio.Snap(game, picture);
            game.Click(Terms.Common.Ok);
        }

        game.Get<ISheetPresenter>().Show(new Sheet(SheetKind.Login), _ => { });
        studio.Snap(game, "login-sheet");
    }
}
