using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Blast.View.Effects;

namespace TumbleNook.Game.Blast.View;

/// <summary>Hands out the records of a turn one by one, each when nothing that the last one started is still playing.</summary>
public sealed class ActionQueue
{
    private readonly BlastAnimationsContainer _effects;
    private readonly Queue<IBlastAction> _actionsQueue = [];
    private readonly HashSet<object> _animatingObjects = [];
    private bool _applying;

    public ActionQueue(BlastAnimationsContainer effects)
    {
        _effects = effects;
        effects.onAnimationCompleted += TryApply;
    }

    public event Action<IBlastAction>? ActionDue;

    /// <summary>Raised whenever there is nothing left to apply and nothing plays.</summary>
    public event Action? RanEmpty;

    public bool IsEmpty => _actionsQueue.Count == 0;

    public bool IsPlayingAnimation => _animatingObjects.Count > 0 || !_effects.IsEmpty;

    public void Enqueue(IBlastAction action)
    {
        _actionsQueue.Enqueue(action);
        TryApply();
    }

    /// <summary>Holds the queue until the returned action is called. Calling it again ends nobody else's hold.</summary>
    public Action Hold()
    {
        var hold = new object();
        _animatingObjects.Add(hold);
        return () =>
        {
            if (_animatingObjects.Remove(hold))
                TryApply();
        };
    }

    public void Clear()
    {
        _actionsQueue.Clear();
        _animatingObjects.Clear();
    }

    private void TryApply()
    {
        // An animation may finish inside the call that starts it, while the rest of its record is still to be applied.
        if (_applying)
            return;

        _applying = true;
        try
        {
            while (!IsPlayingAnimation && _actionsQueue.TryDequeue(out var action))
                ActionDue?.Invoke(action);
        }
        finally
        {
            _applying = false;
        }

        if (!IsPlayingAnimation)
            RanEmpty?.Invoke();
    }
}
