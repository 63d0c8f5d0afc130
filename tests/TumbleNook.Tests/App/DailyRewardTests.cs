/*
 * Checks when the daily reward window opens, what a week of rewards pays and what may delay the
 * window. Tests move through the days with TakeDays and Pass, which shift the host's clock and
 * then run the game, and read the result through DayOnOffer.
 */
using TumbleNook.Game;
using TumbleNook.Game.App.DailyReward;
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.Events;

namespace TumbleNook.Tests.App;

public sealed class DailyRewardTests() : GameTest(SavedGames.PastTheStory(level: 22, save => save.DailyRewardSave = new()))
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    private DailyRewardManager Daily => Game.Get<DailyRewardManager>();

    /// <summary>
    /// Null while the window is closed; otherwise the day after those received, so three days taken
    /// give 4, and an emptied list gives 1.
    /// </summary>
    private int? DayOnOffer => Game.Find<DailyBonusWindowPopup>() == null ? null : Daily.ReceivedReward.Count + 1;

    /// <summary>
    /// After three days taken, 23:59 is too early for a window, 47:59 still offers day 4, and 48:01
    /// has broken the week and offers day 1.
    /// </summary>
    [Theory]
    [InlineData(23, 59, null)]
    [InlineData(47, 59, 4)]
    [InlineData(48, 1, 1)]
    public void TheWeekGoesOnBetweenOneAndTwoDaysAfterATake(int hours, int minutes, int? day)
    {
        TakeDays(3);
        Game.Restart(away: new TimeSpan(hours, minutes, 0));
        Assert.Equal(day, DayOnOffer);
    }

    [Fact]
    public void AWeekPaysWhatItAnnouncesOnceEndsInAChestAndStartsOver()
    {
        List<(int Day, IReadOnlyList<RewardData> Rewards)> taken = [];
        Daily.GetRewardEvent += (day, rewards) => taken.Add((day, rewards));
        TakeDays(7);

        Assert.Equal([1, 2, 3, 4, 5, 6, 7], taken.Select(take => take.Day));
        Assert.Equal(7, Daily.ReceivedReward.Distinct().Count());
        // The last day's reward holds the id of a chest in its value, and what was paid must equal
        // one whole variant of that chest.
        var chest = Config.RewardsDic.GetChestById(Daily.RewardsOf(Daily.ReceivedReward[^1])[0].Value);
        Assert.Contains(chest.RewardsVariants, variant => variant.Rewards.SequenceEqual(taken[^1].Rewards));
        Assert.Equal(
            taken.SelectMany(take => take.Rewards).Where(reward => reward.RewardType == RewardType.ResourceCoins)
                .Sum(reward => reward.Value),
            Coins);

        Pass(Day);
        Assert.Equal(1, DayOnOffer);
    }

    [Fact]
    public void TheLastSecondCountsAsOneAndALevelIsNotInterrupted()
    {
        TakeDays(1);
        Game.EnterLevel();
        Daily.CheatFastForward();
        Game.Run(9.5f);
        // Half a second before the ten are up the count must still read 1 with nothing due, so a
        // part of a second is counted as a whole one.
        Assert.Equal((1, false), (Daily.SecondsToNextReward, Daily.NeedToGetReward));
        Game.Run(2);
        Assert.Null(DayOnOffer);

        Game.LoseLevel();
        Game.Get<GameManager>().ReturnToWorld();
        Game.WaitFor<DailyBonusWindowPopup>();
        Assert.Equal(2, DayOnOffer);
    }

    [Fact]
    public void ARatingEventsRewardGoesFirst()
    {
        TakeDays(1);
        var rating = Game.Get<GameEventsManager>().GetSequenceById(GameEventsManager.RatingLine).GetModel();
        rating.NeedToGetReward = true;
        Daily.CheatFastForward();
        Game.Run(12);
        rating.NeedToGetReward = false;

        // Twelve seconds took the game past the due time while the rating reward was pending. Once
        // that is cleared, the window must stay away for 27 seconds and be there by 31.
        Game.Run(27);
        Assert.Null(DayOnOffer);
        Game.Run(4);
        Assert.Equal(2, DayOnOffer);
    }

    private void TakeDays(int days)
    {
        for (var day = 1; day <= days; day++)
        {
            // Day one is on offer as soon as the game starts, so time passes only before the later
            // days.
            if (day > 1)
                Pass(Day);
            Game.Click(Terms.Common.Take);
            Game.Click(Terms.Common.Take);
            Game.WaitUntilGone<DailyBonusWindowPopup>();
        }
    }

    private void Pass(TimeSpan time)
    {
        Game.Host.Sleep(time);
        // The game needs to run for a moment after the clock has moved, or it would not have seen
        // the new time.
        Game.Run(1);
    }
}
