namespace TumbleNook.Game.App.Lifecycle;

/// <summary>The game's one clock loop: frames, a steady one-second tick, pause, focus and quit, as events.</summary>
public sealed class LifecycleManager : Node
{
    private bool _isApplicationQuitCalled;

    public LifecycleManager() => WhileEnabled(Subscribe, Unsubscribe);

    public event Action? UpdateEvent;

    /// <summary>Ticks missed during a pause are not made up: work out what is left from a stored end time.</summary>
    public event Action? OneSecondEvent;

    /// <summary>Raised exactly once, by the quit or by this node's destruction, whichever is first.</summary>
    public event Action? ApplicationQuitEvent;

    /// <summary>True on going to the background.</summary>
    public event Action<bool>? ApplicationPauseEvent;

    public event Action<bool>? ApplicationFocusEvent;

    protected override void OnCreated() => StartRoutine(Tick());

    protected override void Update() => Stage.Raise(UpdateEvent);

    protected override void OnDestroyed() => OnQuit();

    private IEnumerable<Wait> Tick()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            Stage.Raise(OneSecondEvent);
        }
    }

    private void Subscribe()
    {
        Stage.PauseChanged += OnPause;
        Stage.FocusChanged += OnFocus;
        Stage.Quitting += OnQuit;
    }

    private void Unsubscribe()
    {
        Stage.PauseChanged -= OnPause;
        Stage.FocusChanged -= OnFocus;
        Stage.Quitting -= OnQuit;
    }

    private void OnPause(bool pauseStatus) => Stage.Raise(ApplicationPauseEvent, pauseStatus);

    private void OnFocus(bool hasFocus) => Stage.Raise(ApplicationFocusEvent, hasFocus);

    private void OnQuit()
    {
        if (_isApplicationQuitCalled)
            return;
        _isApplicationQuitCalled = true;
        Stage.Raise(ApplicationQuitEvent);
    }
}
