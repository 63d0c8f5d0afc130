using TumbleNook.Game;
using TumbleNook.Game.Bank;
using TumbleNook.Game.Bank.Views;
using TumbleNook.Game.Bank.Views.Cards;
using TumbleNook.Game.Ui.Rewards;
using TumbleNook.Game.Ui.Sheets;
using TumbleNook.Platform.Billing;

namespace TumbleNook.Tools.Driving;

/// <summary>What a player does in the bank and with videos.</summary>
public static class BankMoves
{
    extension(TestGame game)
    {
        /// <summary>The world asks the store shortly after it appears. No offer runs before the answer.</summary>
        public void WaitForPrices() => game.WaitUntil(() => game.Get<BankModel>().IsOptionsLoadedAndValid, "the store's prices");

        /// <summary>
        /// The store's answers go astray for the rest of the run. Called before the first one, it keeps every offer away.
        /// </summary>
        public void SilenceStore() => game.Get<IBillingService>().SetListener(null);

        public void OpenBank()
        {
            game.Click(nameof(ResourceType.Coins));
            game.WaitFor<BankOptionsListView>();
        }

        /// <summary>Turns the wheel until something in a list can be clicked.</summary>
        public void ScrollTo(Widget item)
        {
            if (item.Closest<ScrollView>() is not { } list)
                return;
            game.WaitUntil(Reached, $"{item} to scroll into view");

            bool Reached()
            {
                if (game.CanReach(item))
                    return true;
                game.Host.Wheel(game.Middle(list), Math.Sign(game.Middle(item).Y - game.Middle(list).Y));
                game.Run(0.3f);
                return false;
            }
        }

        /// <summary>
        /// Clicks the card of that sku and confirms on the store's sheet. The purchase arrives on the next frame.
        /// </summary>
        public void PayFor(string sku)
        {
            var card = game.WaitFor<BankOptionView>(card => card.BankOptionData?.Sku == sku);
            game.ScrollTo(card.BuyButton);
            game.Click(card.BuyButton);
            game.Click(Terms.Common.Buy);
        }

        public void Buy(string sku)
        {
            game.PayFor(sku);
            game.Step();
        }

        /// <summary>Sits through the video that has just been asked for.</summary>
        public void WatchVideo()
        {
            game.WaitFor<SheetView>();
            game.WaitUntilGone<SheetView>();
        }

        /// <summary>Clicks away a gift that has paid itself out.</summary>
        public void DismissGift()
        {
            game.Click(Terms.Common.TapToContinue);
            game.WaitUntilGone<OpenChestPopup>();
        }
    }
}
