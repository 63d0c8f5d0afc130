/*
 * Runs a player without coins out of turns, buys the special offer inside the window that then
 * opens, and spends the coins on going on.
 */
using TumbleNook.Game.Bank.Offers;
using TumbleNook.Game.Bank.Views.Cards;
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Ui.Levels;

namespace TumbleNook.Tests.Bank;

public sealed class OutOfTurnsOfferTests : BankGame
{
    [Fact]
    public void APennilessPlayerBuysTheSpecialOfferOnTheSpotAndPlaysOn()
    {
        Start(Veteran);
        var sku = Game.Get<SpecialOfferModel>().CurrentSpecialOffer!.Sku;
        Game.EnterLevel();
        var window = Game.RunOutOfTurns();

        Game.WaitFor<SpecialOptionView>();
        Game.Buy(sku);
        Game.WaitUntilGone<NoMoreTurnsBankOptionView>();
        Assert.Equal(CoinsIn(sku), Coins);

        Game.Click(window.ContinueButton);
        // The turns had run out, so what is left is exactly the first entry's
        // AdditionalTurnsCount.
        Assert.Equal(Config.MiscDic.BuyTurnsInfos[0].AdditionalTurnsCount, Game.Get<BlastController>().TurnsLeft);
    }
}
