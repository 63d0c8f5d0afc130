namespace TumbleNook.Game.App.Saving;

/// <summary>
/// When a save that the disk refused is tried again: on the run's clock, so under every host, first a short wait after the
/// failure and then each time twice the wait before, up to the longest, until a save lands.
/// </summary>
/// <param name="tryAgain">Called on the game's thread each time a try is due.</param>
public sealed class RetrySchedule(Stage stage, Action tryAgain)
{
    public const float FirstWaitSeconds = 2;
    public const float LongestWaitSeconds = 30;

    private float _wait = FirstWaitSeconds;
    private Tween? _next;

    /// <summary>Has the tries begin, unless they have begun already.</summary>
    public void Start()
    {
        if (_next is not { IsAlive: true })
            _next = stage.After(_wait, Due);
    }

    /// <summary>A save has landed: nothing more is tried, and a later failure starts again from the first wait.</summary>
    public void Stop()
    {
        _next?.Kill();
        (_next, _wait) = (null, FirstWaitSeconds);
    }

    private void Due()
    {
        // The next comes first, so that a try that lands at once stops it.
        _wait = Math.Min(_wait * 2, LongestWaitSeconds);
        _next = stage.After(_wait, Due);
        tryAgain();
    }
}
