/*
 * Checks the offer that is sold during a rating event: when it is open, how long one choice lasts,
 * and that it can be bought. The constructor starts the event and notes its starting time. CheckAt
 * then moves the clock to a given second of the event and has the controller decide again.
 */
using TumbleNook.Game.Bank.Offers;
using TumbleNook.Game.Bank.Views.Cards;
using TumbleNook.Game.Events;
using TumbleNook.Game.Events.Rating;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Tests.Bank;

public sealed class EventOfferTests : BankGame
{
    private readonly long _eventStart;

    public EventOfferTests()
    {
        Start(Veteran);
        var events = Game.Get<GameEventsManager>();
        events.CheatStartEvent(index: 0, GameEventsManager.RatingLine);
        _eventStart = events.GetSequenceById(GameEventsManager.RatingLine).EventStartedTs;
    }

    /// <summary>
    /// Looked up on each use, so that after a restart it is the running game's model.
    /// </summary>
    private EventOfferModel Offer => Game.Get<EventOfferModel>();

    private EventOptionTimeInterval Interval => Config.BankDic.BoosterEventOptionIntervals[1];

    [Fact]
    public void TheEventsWindowSellsItsOffer()
    {
        Restart(away: TimeSpan.FromMinutes(1));
        Game.Get<PopupController>().CloseAllPopups();
        Game.Click<ShowCurrentEventPopupOnClick>();
        var card = Game.WaitFor<EventOptionView>();

        Game.Buy(card.BankOptionData!.Sku);
        Game.Run(3);

        // The player began with nothing, so the coins now held are exactly those of the pack.
        Assert.Equal(CoinsIn(Offer.CurrentOffer!.Sku), Coins);
        Assert.False(Game.CanReach(card.BuyButton));
    }

    [Fact]
    public void AnIntervalHoldsNeitherOfItsBoundarySeconds()
    {
        // For an interval from 100 to 200 the four checks fall at 100, 101, 199 and 200, and give
        // no offer, 99 seconds left, 1 second left and no offer.
        int[] seconds = [Interval.StartDelaySec, Interval.StartDelaySec + 1, Interval.EndSec - 1, Interval.EndSec];

        // Evaluated lazily, and each step moves the clock, so it must be enumerated just once and
        // in rising order, as ToArray does below.
        var secondsLeft = seconds.Select(elapsed => CheckAt(elapsed) == null ? (long?)null : Offer.CurrentOfferBacktimer);

        Assert.Equal([null, Interval.DurationSec - 1, 1, null], secondsLeft.ToArray());
    }

    [Fact]
    public void TheChoiceLastsThroughItsIntervalAndARestart()
    {
        var sku = CheckAt(Interval.StartDelaySec + 1)!;

        Restart();

        // Eight separate checks after the restart must all find the same pack, so the choice is
        // saved and not drawn again.
        Assert.All(Enumerable.Range(10, 8), later => Assert.Equal(sku, CheckAt(Interval.StartDelaySec + later)));
    }

    [Fact]
    public void AKindWithoutOptionsHasNoOffer()
    {
        var bare = Config with { BankDic = new() { BoosterEventOptionIntervals = Config.BankDic.BoosterEventOptionIntervals } };
        // Puts an offer in the model first, so the null at the end shows that the controller
        // clears it when the configuration has intervals but no options.
        CheckAt(Interval.StartDelaySec + 1);

        new EventOfferController(Offer, Game.Get<GameEventsManager>(), Controller, bare, Game.Host.Clock, new Draws(), new())
            .CheckEventOffer();

        Assert.Null(Offer.CurrentOffer);
    }

    private string? CheckAt(int elapsedSeconds)
    {
        // Advances by the difference between the wanted second and the present one, so time
        // already spent in the test does not shift the result.
        Game.Host.Clock.Advance(_eventStart + elapsedSeconds - Now);
        Game.Get<EventOfferController>().CheckEventOffer();
        return Offer.CurrentOffer?.Sku;
    }
}
