namespace TumbleNook.Game.Foundation;

/// <summary>Joins two signals: runs the callback when the second arrives, and again at every later call of either.</summary>
public sealed class WaitForAllCallbacks(Action? callback)
{
    private bool _triggered1;
    private bool _triggered2;

    public void Callback1()
    {
        _triggered1 = true;
        RunIfBothArrived();
    }

    public void Callback2()
    {
        _triggered2 = true;
        RunIfBothArrived();
    }

    private void RunIfBothArrived()
    {
        if (_triggered1 && _triggered2)
            callback?.Invoke();
    }
}
