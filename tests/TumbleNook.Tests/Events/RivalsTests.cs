/*
 * Tests the arithmetic of the rating without starting a game: how tied rivals are separated, which
 * place and prize a score wins, how a rival's shown score grows and how a multiplier is read.
 * SettlePodium changes the rivals it is given and returns the reward tiers that fit them, so the
 * place and prize test settles first and looks up afterwards.
 */
using TumbleNook.Game.Events;
using TumbleNook.Game.Events.Rating;

namespace TumbleNook.Tests.Events;

public sealed class RivalsTests
{
    /// <summary>
    /// The coin value of each tier is its own index, so the value found later tells which tier was
    /// won.
    /// </summary>
    private static readonly BoosterEventReward[] Tiers =
        [.. Enumerable.Range(0, 4).Select(tier => new BoosterEventReward(100, [new(RewardType.ResourceCoins, tier)]))];

    /// <summary>
    /// A tie costs the later rival a point, and that may cause the next tie: in 900, 900, 899 the
    /// second drops to 899 and so pushes the third to 898.
    /// </summary>
    [Theory]
    [InlineData(new[] { 900, 900, 900 }, new[] { 900, 899, 898 })]
    [InlineData(new[] { 850, 900, 900 }, new[] { 850, 900, 899 })]
    [InlineData(new[] { 900, 850, 850 }, new[] { 900, 850, 849 })]
    [InlineData(new[] { 900, 900, 899 }, new[] { 900, 899, 898 })]
    public void TheBestThreeNeverTie(int[] drawn, int[] settled)
    {
        var rivals = EndingAt(drawn);

        var tiers = Rivals.SettlePodium(rivals, Tiers);

        Assert.Equal(settled, rivals.Select(rival => rival.MaxScore));
        // The lowest tier keeps its 100, and the other three take the podium scores in rising
        // order.
        Assert.Equal([100, .. settled.Order()], tiers.Select(tier => tier.UsageCount));
    }

    /// <summary>
    /// The tiers ask for 100, 898, 899 and 900. A score equal to a rival's is placed above that
    /// rival, so 900 is first and wins tier 3.
    /// </summary>
    [Theory]
    [InlineData(99, 4, null)]
    [InlineData(150, 4, 0)]
    [InlineData(898, 3, 1)]
    [InlineData(899, 2, 2)]
    [InlineData(900, 1, 3)]
    public void ThePlayerWinsTiesForPlaceAndPrizeAlike(int score, int place, int? tier)
    {
        var rivals = EndingAt(900, 900, 900);
        var model = new GameEventModel { Rewards = Rivals.SettlePodium(rivals, Tiers) };

        Assert.Equal((place, tier), (Rivals.FinalPlace(rivals, score), model.FindReward(score)?.Boosters[0].Value));
    }

    /// <summary>
    /// With 23 of 24 hours left, 100 + 1000 / 24 gives 141, rounded down. A player on 558 pushes
    /// the rival to 557, but never below the starting 100, and more hours left than the event has
    /// also give 100.
    /// </summary>
    [Theory]
    [InlineData(23, 0, 141)]
    [InlineData(13, 0, 558)]
    [InlineData(0, 0, 1100)]
    [InlineData(13, 558, 557)]
    [InlineData(24, 100, 100)]
    [InlineData(90, 0, 100)]
    public void ARivalClimbsByTheHourAndStepsAsideForThePlayer(int hoursLeft, int playerScore, int shown) =>
        Assert.Equal(
            shown, Rivals.ShownScore(new FakeAccountInfo("Ada", 0, 0, 100, 1100), hoursInAll: 24, hoursLeft, playerScore));

    [Theory]
    [InlineData(-5, 1)]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    public void AMultiplierUnderTwoCountsAsOne(int configured, int counted) =>
        Assert.Equal(
            counted, BoosterEventController.Multiplier([new(CellType.Blue, 9), new(CellType.Red, configured)], CellType.Red));

    private static FakeAccountInfo[] EndingAt(params int[] scores) =>
        [.. scores.Select(score => new FakeAccountInfo("", 0, 0, 0, score))];
}
