namespace TumbleNook.Game.World.Actions;

/// <summary>Presents one kind of a script's actions. It is as large as the screen, and active only while it plays.</summary>
public abstract class BaseActionView : Widget
{
    protected BaseActionView() => Stretch = 0;

    /// <summary>Calls back exactly once: before it returns, or when the action is over.</summary>
    public abstract void Play(IActionInfo action, Action? completeCallback);
}

public abstract class BaseActionView<TAction> : BaseActionView
    where TAction : IActionInfo
{
    private Action? _completeCallback;

    public sealed override void Play(IActionInfo action, Action? completeCallback)
    {
        _completeCallback = completeCallback;
        Play((TAction)action);
    }

    protected abstract void Play(TAction action);

    /// <summary>The next action may start inside this call, on this very view.</summary>
    protected void Complete()
    {
        var callback = _completeCallback;
        _completeCallback = null;
        callback?.Invoke();
    }

    /// <summary>Starts something that can call back, and completes then or, when not asked to wait, at once.</summary>
    protected void Start(Action<Action?> start, bool wait)
    {
        start(wait ? Complete : null);
        if (!wait)
            Complete();
    }
}

/// <summary>A view with nothing to wait for.</summary>
public abstract class InstantActionView<TAction>(Action<TAction> apply) : BaseActionView<TAction>
    where TAction : IActionInfo
{
    protected sealed override void Play(TAction action)
    {
        apply(action);
        Complete();
    }
}
