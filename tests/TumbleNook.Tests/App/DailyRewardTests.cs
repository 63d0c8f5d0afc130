using TumbleNook.Game;
using TumbleNook.Game.App.DailyReward;
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.Events;

namespace TumbleNook.Tests.App;

public sealed class DailyRewardTests : IDisposable
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    private readonly TestGame _game = SavedGames.PastTheStory(level: 22, save => save.DailyRewardSave = new());

    private DailyRewardManager Daily => _game.Get<DailyRewardManager>();

    private int? DayOnOffer => _game.Find<DailyBonusWindowPopup>() == null ? null : Daily.ReceivedReward.Count + 1;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(23, 59, null)]
    [InlineData(47, 59, 4)]
    [InlineData(48, 1, 1)]
    public void TheWeekGoesOnBetweenOneAndTwoDaysAfterATake(int hours, int minutes, int? day)
    {
        TakeDays(3);
        _game.Restart(away: new TimeSpan(hours, minutes, 0));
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
        var chest = _game.Get<GameDictionary>().RewardsDic.GetChestById(Daily.RewardsOf(Daily.ReceivedReward[^1])[0].Value);
        Assert.Contains(chest.RewardsVariants, variant => variant.Rewards.SequenceEqual(taken[^1].Rewards));
        Assert.Equal(
            taken.SelectMany(take => take.Rewards).Where(reward => reward.RewardType == RewardType.ResourceCoins)
                .Sum(reward => reward.Value),
            _game.Get<UserManager>().GetResourceAmount(ResourceType.Coins));

        Pass(Day);
        Assert.Equal(1, DayOnOffer);
    }

    [Fact]
    public void TheLastSecondCountsAsOneAndALevelIsNotInterrupted()
    {
        TakeDays(1);
        _game.EnterLevel();
        Daily.CheatFastForward();
        _game.Run(9.5f);
        Assert.Equal((1, false), (Daily.SecondsToNextReward, Daily.NeedToGetReward));
        _game.Run(2);
        Assert.Null(DayOnOffer);

        _game.LoseLevel();
        _game.Get<GameManager>().ReturnToWorld();
        _game.WaitFor<DailyBonusWindowPopup>();
        Assert.Equal(2, DayOnOffer);
    }

    [Fact]
    public void ARatingEventsRewardGoesFirst()
    {
        TakeDays(1);
        var rating = _game.Get<GameEventsManager>().GetSequenceById(GameEventsManager.RatingLine).GetModel();
        rating.NeedToGetReward = true;
        Daily.CheatFastForward();
        _game.Run(12);
        rating.NeedToGetReward = false;

        _game.Run(27);
        Assert.Null(DayOnOffer);
        _game.Run(4);
        Assert.Equal(2, DayOnOffer);
    }

    private void TakeDays(int days)
    {
        for (var day = 1; day <= days; day++)
        {
            if (day > 1)
                Pass(Day);
            _game.Click(Terms.Common.Take);
            _game.Click(Terms.Common.Take);
            _game.WaitUntilGone<DailyBonusWindowPopup>();
        }
    }

    private void Pass(TimeSpan time)
    {
        _game.Host.Sleep(time);
        _game.Run(1);
    }
}
