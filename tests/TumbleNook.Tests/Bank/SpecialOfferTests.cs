/*
 * Takes the special offer through its timing, its choice of a successor and the places where it
 * shows, and ends with the instant offer for a hard won level. Offers and Current read the running
 * game anew on each use, so values to compare across a restart or a TickAt must be read
 * beforehand. TickAt sets the exact second, while Deliver and Buy supply the payments that steer
 * the next offer.
 */
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Bank.Offers;
using TumbleNook.Game.Bank.Views;
using TumbleNook.Game.Bank.Views.Cards;
using TumbleNook.Game.Ui.Levels.Won;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Tests.Bank;

public sealed class SpecialOfferTests : BankGame
{
    private SpecialOfferModel Offers => Game.Get<SpecialOfferModel>();

    private SpecialOfferData Current => Offers.CurrentSpecialOffer!;

    private bool HasMarker => Game.Find<SpecialOfferMarkerView>() != null;

    [Fact]
    public void ANewPlayerMeetsNoOfferAndNoVideo()
    {
        Start(levelsWon: 9);
        Game.Run(1.5f);
        Assert.Empty(Game.All<OfferMarker>());

        Game.OpenBank();
        Assert.All(Game.All<BankCard>(), card => Assert.True(card is BonusOptionView or BasicOptionView));
    }

    [Fact]
    public void TheFirstLineGoesRoundOnItsExactSecondsAndSurvivesARestart()
    {
        Start(Veteran);
        var (first, start, timing) = (Current.Sku, Current.StartTs, Current.SpecialOfferInfo);
        Restart(away: TimeSpan.FromHours(1));

        // The end is exclusive: the marker is there one second before Duration is over and gone on
        // that second. The cooldown works alike, and "helper" starts at exactly Duration +
        // Cooldown.
        TickAt(start + timing.Duration - 1);
        Assert.True(HasMarker);
        TickAt(start + timing.Duration);
        Assert.False(HasMarker);
        TickAt(start + timing.Duration + timing.Cooldown - 1);
        Assert.Equal(first, Current.Sku);
        TickAt(start + timing.Duration + timing.Cooldown);
        Assert.Equal(("helper", true), (Current.Sku, HasMarker));
        TickAt(Current.ValidEndTs);
        Assert.Equal(first, Current.Sku);
    }

    [Fact]
    public void ABoughtOfferGoesAtOnceAndTheSecondLineStepsUpAndThenDown()
    {
        Start(Veteran);
        Game.Click<SpecialOfferMarkerView>();
        Game.Run(1);
        Game.Buy("welcome");
        Assert.False(HasMarker);
        Game.WaitUntilGone<SpecialOfferPopup>();

        // A bought offer has its own cooldown, counted from BoughtTs.
        TickAt(Current.BoughtTs + Current.SpecialOfferInfo.BoughtCooldown);
        Assert.Equal("picnic", Current.Sku);
        // The payment falls within the run of "picnic", so the next offer is the bigger "harvest";
        // nothing is bought during that one, and the lower "garden" follows.
        TickAt(Now + 5);
        Deliver("coins_4");
        TickAt(Current.ValidEndTs);
        Assert.Equal("harvest", Current.Sku);
        TickAt(Current.ValidEndTs);
        Assert.Equal("garden", Current.Sku);
    }

    /// <summary>
    /// The offers cost 2, 4, 6 and 8. After a payment of 5 the neighbours are garden at 6 and
    /// picnic at 4; after 7 the bigger one is garden again, not harvest at 8. Payments outside the
    /// range, 1 and 9, give the nearest offer for both.
    /// </summary>
    [Theory]
    [InlineData(5, "garden", "picnic")]
    [InlineData(7, "garden", "garden")]
    [InlineData(1, "morning", "morning")]
    [InlineData(9, "harvest", "harvest")]
    public void ANeighbourIsNeverAnEndOfTheLadder(int paid, string bigger, string lower)
    {
        Start();
        Model.SetValidOptions(
            [Priced("morning", 2), Priced("picnic", 4), Priced("garden", 6), Priced("harvest", 8), Priced("pouch", paid)]);

        Assert.Equal((bigger, lower), (Offers.GetBiggerSpecialOffer("pouch"), Offers.GetLowerSpecialOffer("pouch")));
    }

    [Fact]
    public void AnOfferThatExpiresUnseenWithNoSuccessorIsHidden()
    {
        Start(Veteran);
        // Only "welcome" stays on sale, so when it expires its successor "helper" has no option:
        // an error is raised and nothing replaces it.
        Model.SetValidOptions([Priced("welcome", 1)]);
        List<string> errors = [];
        Game.Get<SpecialOfferController>().SpecialOfferStrangeErrorEvent += errors.Add;

        TickAt(Current.ValidEndTs);

        Assert.Equal((false, false), (Current.IsVisible, HasMarker));
        Assert.EndsWith("lastPaymentPrice 0 sku helper", errors[0]);
    }

    [Fact]
    public void ASavedOfferIsKeptWhileTheStoreIsSilentAndDroppedWhenItIsUnknown()
    {
        // With the store answering, a sku it does not sell gives way to "welcome".
        Start(Veteran, save => save.SpecialOfferSave.CurrentSpecialOffer = new() { Sku = "withdrawn", StartTs = 1 });
        Assert.Equal("welcome", Current.Sku);

        Game.Restart();
        // Without an answer the game cannot tell whether the sku is sold. Setting a property
        // writes the save, which must still hold the offer.
        Game.SilenceStore();
        Game.Run(1);
        Set(UserProperty.PetsFed, 1);

        Assert.Equal("welcome", Game.Get<SaveFile>().Read()!.SpecialOfferSave.CurrentSpecialOffer!.Sku);
    }

    [Fact]
    public void ASecondShowReplacesTheCardAndMoreWorksWithoutARunningOffer()
    {
        Start();
        var popups = Game.Get<PopupController>();

        popups.ShowOffer("victory");
        Assert.Null(Game.Find<BankMoreOptionsButton>());
        popups.ShowOffer("picnic");
        Assert.Equal("picnic", Assert.Single(Game.All<BankOptionView>()).BankOptionData!.Sku);
        Game.Click<BankMoreOptionsButton>();

        Assert.IsType<BankAndShopWindow>(Assert.Single(popups.OpenedPopups));
        Assert.Equal(Model.GetAllOptions().Count, Game.All<BankOptionView>().Count());
    }

    [Fact]
    public void ALosingPlayerMeetsTheOfferUnderTheTurnsAndOnceOverTheRetry()
    {
        Start(Veteran);
        Set(UserProperty.BlastLostContinuous, 2);
        List<string> reasons = [];
        Game.Get<SpecialOfferController>().OnPopupAutoShowEvent += (_, reason) => reasons.Add(reason);
        Game.EnterLevel();

        var window = Game.RunOutOfTurns();
        Game.WaitUntil(() => Game.CanReach(Game.WaitFor<SpecialOptionView>().BuyButton), "the card");
        // Giving up opens the popup; the card under the turns adds no reason of its own, so one
        // entry is expected.
        Game.Click(window.GiveUpButton);

        Assert.IsType<SpecialOfferPopup>(Game.Get<PopupController>().OpenedPopups[^1]);
        Assert.Equal(["BlastRetry"], reasons);
        Assert.False(Offers.NeedShowPopupAtBlastRetry);
    }

    [Fact]
    public void AHardWonLevelBringsAnInstantOfferOnceInARun()
    {
        Start(Veteran);
        var instant = Game.Get<InstantOfferModel>();
        Game.EnterLevel();
        MakeItHardWon();
        Game.Get<GameManager>().CompleteLevel(fromCheatMenu: true);
        Game.WaitFor<BlastWonWindow>();

        var sku = Game.WaitFor<InstantOptionView>().BankOptionData!.Sku;
        var before = Coins;
        Game.Buy(sku);
        Game.WaitUntilGone<SpecialOfferPopup>();
        Assert.Equal((before + CoinsIn(sku), 1), (Coins, instant.RestrictionSetIndex));

        // The same three properties are set before both wins, so what keeps the second from
        // bringing an offer is the one already given in this run.
        MakeItHardWon();
        Game.Get<GameManager>().CompleteLevel(fromCheatMenu: true);
        Assert.Null(instant.CurrentInstantOffer);

        void MakeItHardWon()
        {
            Set(UserProperty.BlastWonTotal, Veteran);
            Set(UserProperty.BlastLostCurrentLevelCached, 2);
            Set(UserProperty.TurnsBoughtCurrentBlastCached, 1);
        }
    }
}
