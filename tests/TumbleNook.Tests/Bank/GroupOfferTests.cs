/*
 * Plays the stepwise group offer from its first purchase to its replacement and checks when its
 * chest pays. The chest tests begin with PayForEveryStep, which delivers each step and returns the
 * balance without the chest, so a higher balance afterwards shows the chest's coins. TickAt then
 * moves the clock to the exact seconds where the offer changes.
 */
using TumbleNook.Game.Bank.Offers;
using TumbleNook.Game.Bank.Views;
using TumbleNook.Game.Bank.Views.Cards;
using TumbleNook.Game.Ui.Rewards;

namespace TumbleNook.Tests.Bank;

public sealed class GroupOfferTests : BankGame
{
    private GroupOfferModel Offer => Game.Get<GroupOfferModel>();

    [Fact]
    public void StepsOpenOneByOneAndTheThirdBringsTheChest()
    {
        Start(Veteran);
        Game.Click<GroupOfferMarkerView>();

        foreach (var step in Offer.Steps)
        {
            // Exactly one card can be bought at a time, and the order of Steps is the order in
            // which they open.
            Assert.Equal(step.Sku, Assert.Single(Game.All<GroupOfferItemView>(), card => card.Interactable).BankOptionData!.Sku);
            Game.Buy(step.Sku);
        }

        var paidFor = Coins;
        Game.DismissGift();
        Assert.True(Coins > paidFor);
        Assert.Null(Game.Find<GroupOfferMarkerView>());
        Assert.DoesNotContain(Game.All<GroupOfferItemView>(), card => card.Interactable);
    }

    [Fact]
    public void ItIsVisibleThroughItsLastSecondAndReplacedAfterTheCooldownsLast()
    {
        Start(Veteran);
        var start = Offer.StartTs;
        var end = start + Config.BankDic.GroupOfferDuration;
        Deliver(Offer.Offer1.Sku);
        Restart();
        Assert.True(Offer.Offer2.Available);

        // Both limits are inclusive: the offer still shows at end and is gone at end + 1, and its
        // replacement starts one second after the cooldown's last.
        TickAt(end);
        Assert.True(Offer.IsVisible);
        TickAt(end + 1);
        Assert.False(Offer.IsVisible);
        TickAt(end + Config.BankDic.GroupOfferCooldown);
        Assert.Equal(start, Offer.StartTs);
        TickAt(end + Config.BankDic.GroupOfferCooldown + 1);
        Assert.Equal((Now, true, true), (Offer.StartTs, Offer.IsVisible, Offer.Offer1.Available));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    public void APaidChestIsGivenOnceAfterARestart(int daysAway)
    {
        var paidFor = PayForEveryStep();

        Restart(TimeSpan.FromDays(daysAway));
        var withChest = Coins;
        Assert.True(withChest > paidFor);
        Assert.NotNull(Game.Find<OpenChestPopup>());

        Restart();
        Assert.Equal(withChest, Coins);
    }

    [Fact]
    public void APaidChestIsGivenBeforeItsOfferIsReplaced()
    {
        var paidFor = PayForEveryStep();
        var start = Offer.StartTs;

        // At this second the offer would be replaced; the unchanged StartTs shows that the chest
        // comes first.
        TickAt(Offer.CooldownEndTs + 1);

        Assert.True(Coins > paidFor);
        Assert.Equal((start, Now), (Offer.StartTs, Offer.RewardTakenTs));
    }

    private int PayForEveryStep()
    {
        Start(Veteran);
        foreach (var step in Offer.Steps)
            Deliver(step.Sku);
        return Coins;
    }
}
