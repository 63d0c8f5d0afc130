/*
 * Checks lifecycle events, the countdown timer and the texts of countdowns on the simulated engine
 * that EngineTest provides. Each test gets a lifecycle manager on the stage and a timer tied to it
 * and to the host's clock. Listeners write to Log while the test moves the host's time on, and the
 * log is then compared.
 */
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.Foundation;
using TumbleNook.Tests.Engine;

namespace TumbleNook.Tests.Foundation;

public sealed class TimeTests : EngineTest
{
    private readonly LifecycleManager _lifecycle = new();
    private readonly GameTimer _timer;

    /// <summary>
    /// The timer is made here because a field initializer can't use the inherited Host.
    /// </summary>
    public TimeTests() => _timer = new GameTimer(Host.Stage.Root.Add(_lifecycle), Host.Clock);

    [Fact]
    public void AFaultyListenerDoesNotKeepAPauseOrTheQuitFromThoseAfterIt()
    {
        // The faulty listener is added first, so it runs first; a plain call of the event would
        // end at its exception and never reach the second.
        _lifecycle.ApplicationPauseEvent += _ => throw new InvalidOperationException();
        _lifecycle.ApplicationPauseEvent += _ => Log.Add("saved on pause");
        _lifecycle.ApplicationQuitEvent += () => throw new InvalidOperationException();
        _lifecycle.ApplicationQuitEvent += () => Log.Add("saved on quit");

        Host.Stage.SetPaused(true);
        Host.Stage.Quit();
        // Destroying after the quit must not raise the quit again: the log expects it once.
        _lifecycle.Destroy();

        Assert.Equal(["saved on pause", "saved on quit"], Log);
        Assert.Equal(2, Host.Errors.Count);
    }

    [Fact]
    public void AListenerThatRearmsItsTimerIsCalledAgain()
    {
        _timer.AddCompleteListener(() =>
        {
            Log.Add($"{Host.Clock.Seconds:0}");
            // Set at 0, 2.5 seconds end at 3, and set again at 3 they end at 6, since ends fall on
            // whole seconds and are rounded up. The next would be at 9, after the run.
            _timer.SecondsLeft = 2.5f;
        });

        _timer.SecondsLeft = 0;
        Host.Run(7);

        Assert.Equal(["0", "3", "6"], Log);
    }

    [Fact]
    public void ATimerCountsRealTimeWhateverTheDateAndSavesAnEndThatIsNeverEarly()
    {
        _timer.AddCompleteListener(() => Log.Add("done"));
        _timer.SecondsLeft = 99.2f;
        Host.Clock.UtcNow += TimeSpan.FromDays(1);
        // The 99.2 seconds are rounded up to 100 and counted from the clock as it reads after the
        // jump, so the end moves along with the date.
        Assert.Equal(Host.Clock.UnixSeconds + 100, _timer.EndUnixSeconds);

        Host.Sleep(TimeSpan.FromSeconds(100));
        Host.Run(3);

        Assert.Equal(["done"], Log);
    }

    /// <summary>
    /// Hours don't wrap into days in the first form: 183600 seconds are 51 hours. The second drops
    /// them, and the third keeps two units, so 3725 loses its 5 seconds.
    /// </summary>
    [Theory]
    [InlineData(59, "00:00:59", "00:59", "0m 59s")]
    [InlineData(3725, "01:02:05", "02:05", "1h 02m")]
    [InlineData(183600, "51:00:00", "00:00", "2d 3h")]
    public void CountdownsRead(int seconds, string withHours, string without, string inWords) =>
        Assert.Equal(
            [withHours, without, inWords],
            [
                TimeUtils.SecToTimeString(seconds, true),
                TimeUtils.SecToTimeString(seconds, false),
                TimeUtils.SecToTimeString2(seconds, Host.Stage.Localizer),
            ]);
}
