/*
 * Checks how lost lives come back over time, in play, across a pause and across a restart, and how
 * unlimited lives suspend their cost. TestPlayer supplies the game, and its clock moves by running
 * frames, by setting the host's UtcNow or by restarting some seconds later. The expected values
 * rest on five lives at most and one life for each 60 seconds.
 */
namespace TumbleNook.Tests.App;

public sealed class LivesTests : IDisposable
{
    private static readonly ResourceData OneLife = new(ResourceType.Life, 1);

    private readonly TestPlayer _player = new();

    public enum Gap
    {
        Pause,
        Restart,
    }

    public void Dispose() => _player.Dispose();

    [Fact]
    public void ALifeTakesTheIntervalAndASecondAndASecondLossDoesNotRestartIt()
    {
        _player.Host.Run(0.5f);
        var start = _player.Now;
        _player.SpendLives(1);
        Assert.Equal(start + 60, _player.Lives.FullLifeRecoveryTs);

        // The second loss comes 10 seconds into the first interval: the start stays and only the
        // full time moves, from start + 60 to start + 120.
        _player.Host.Run(10);
        _player.SpendLives(1);
        Assert.Equal((start, start + 120), (_player.Lives.StartRecoveryTs, _player.Lives.FullLifeRecoveryTs));

        _player.Host.Run(50);
        Assert.Equal((3, 0), (_player.Lives.CurrentLives, _player.Lives.RecoveryBacktimer));
        // The life arrives a second after the timer has reached zero, and the next interval counts
        // from that moment, hence start + 61.
        _player.Host.Run(1);
        Assert.Equal((4, start + 61), (_player.Lives.CurrentLives, _player.Lives.StartRecoveryTs));

        // Starting at -1 lets the final 0 prove both that the event fired and that the timestamp
        // was already cleared when it did.
        var announced = -1L;
        _player.Lives.FullRecoveryTsChanged += () => announced = _player.Lives.FullLifeRecoveryTs;
        _player.Host.Run(62);
        Assert.Equal((5, false, 0), (_player.Lives.CurrentLives, _player.Lives.IsRestoringNow, announced));
    }

    [Theory]
    [InlineData(Gap.Pause, 150, 3, 120)]
    [InlineData(Gap.Restart, 150, 3, 120)]
    [InlineData(Gap.Pause, -500, 1, 0)]
    [InlineData(Gap.Restart, -500, 1, 0)]
    public void AGapGivesWholeIntervalsAndKeepsTheRest(Gap gap, int seconds, int lives, int startMovedBy)
    {
        // Four lost lives are full again at start + 240. A gap of 150 seconds holds two whole
        // intervals, so lives go from 1 to 3, the start moves by 120 and 30 seconds stay credited.
        // A clock set back by 500 changes nothing.
        var start = _player.Now;
        _player.SpendLives(4);

        if (gap == Gap.Pause)
        {
            _player.Host.Stage.SetPaused(true);
            _player.Host.Clock.UtcNow += TimeSpan.FromSeconds(seconds);
            _player.Host.Stage.SetPaused(false);
        }
        else
        {
            _player.Restart(seconds);
        }

        Assert.Equal((lives, start + startMovedBy), (_player.Lives.CurrentLives, _player.Lives.StartRecoveryTs));
        Assert.Equal(start + 240, _player.Lives.FullLifeRecoveryTs);
    }

    [Fact]
    public void AClockSetForwardWhilePlayingGivesEveryLifeDue()
    {
        _player.SpendLives(4);
        _player.Host.Clock.UtcNow += TimeSpan.FromDays(1);
        _player.Host.Run(1.1f);
        Assert.Equal((5, 0), (_player.Lives.CurrentLives, _player.Lives.FullLifeRecoveryTs));
    }

    [Theory]
    [InlineData(0, 1000, false)]
    [InlineData(2, 119, false)]
    [InlineData(2, 120, true)]
    public void LivesThatFilledWhileTheGameWasClosedAreReported(int spent, int closedSeconds, bool expected)
    {
        _player.SpendLives(spent);
        var reported = false;
        // Two lives need 120 seconds, so 119 brings back just one and reports nothing; with none
        // spent there is nothing to recover.
        _player.Restart(closedSeconds, user => user.LifeRecoveredBetweenTwoSessionsEvent += () => reported = true);

        Assert.Equal(expected, reported);
        Assert.Equal(_player.Lives.CurrentLives == 5, _player.Lives.FullLifeRecoveryTs == 0);
    }

    [Fact]
    public void UnlimitedLivesAddUpAreFreeAndRunOutOnTheDeviceClock()
    {
        var start = _player.Now;
        _player.SpendLives(5);
        _player.User.GiveRewards([new(RewardType.LifeAccount, 3600), new(RewardType.LifeAccount, 3600)]);
        Assert.True(_player.User.HasResources(OneLife, animateCounters: false));

        // The two rewards add up to 7200 seconds, so one second is left here and the spent life is
        // free. The closed time has also refilled the five lives spent before.
        _player.Restart(7199);
        _player.SpendLives(1);
        Assert.Equal((5, start + 7200), (_player.Lives.CurrentLives, _player.Lives.AccountEndTs));

        _player.Host.Run(3);
        _player.SpendLives(1);
        Assert.Equal((4, false), (_player.Lives.CurrentLives, _player.Lives.IsAccountActive));
    }
}
