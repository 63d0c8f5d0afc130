using TumbleNook.Game.App.Lifecycle;

namespace TumbleNook.Game.Foundation;

/// <summary>
/// A countdown in real time that completes once per start, on the first one-second tick at or after its end.
/// A completion that nobody hears is not repeated: check <see cref="IsComplete"/> after adding a listener.
/// </summary>
public sealed class GameTimer(LifecycleManager lifecycleManager, IClock clock)
{
    private double _endTime;
    private bool _eventFired = true;

    private event Action? CompleteEvent;

    public float SecondsLeft
    {
        get => (float)Math.Max(0, _endTime - clock.Seconds);
        set => Start(value);
    }

    /// <summary>The form in which a timer is saved. Rounded up, so it is never before the real end.</summary>
    public long EndUnixSeconds
    {
        get => clock.UnixSeconds + (long)Math.Ceiling(Math.Max(0, Math.Round(_endTime - clock.Seconds, 6)));
        set => Start(value - clock.UnixSeconds);
    }

    /// <summary>True also for a timer that is new or reset.</summary>
    public bool IsComplete() => _endTime <= clock.Seconds;

    public void Reset() => (_endTime, _eventFired) = (0, true);

    public void AddCompleteListener(Action listener)
    {
        if (CompleteEvent == null)
            lifecycleManager.OneSecondEvent += CheckTimeAndFireEvent;
        CompleteEvent += listener;
    }

    public void RemoveCompleteListener(Action listener)
    {
        CompleteEvent -= listener;
        if (CompleteEvent == null)
            lifecycleManager.OneSecondEvent -= CheckTimeAndFireEvent;
    }

    private void Start(double seconds)
    {
        (_endTime, _eventFired) = (clock.Seconds + seconds, false);
        CheckTimeAndFireEvent();
    }

    private void CheckTimeAndFireEvent()
    {
        if (_eventFired || !IsComplete())
            return;

        // Marked first, so that a listener may start the timer again.
        _eventFired = true;
        CompleteEvent?.Invoke();
    }
}
