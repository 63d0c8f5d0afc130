using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.Blast.View.Effects;

/// <summary>Plays pooled effects at their due times, in board space, and knows whether the board must wait for any.</summary>
public sealed class BlastAnimationsContainer : Node
{
    private readonly PriorityQueue<BaseBlastAnimation> _queue = new();
    private readonly PrefabsPool _prefabsPool;
    private int _awaited;
    private float _timer;

    public BlastAnimationsContainer(Instantiator instantiator) => _prefabsPool = new PrefabsPool(instantiator, this);

    public event Action? onAnimationCompleted;

    /// <summary>No effect that the board waits for is queued or playing.</summary>
    public bool IsEmpty => _awaited == 0;

    /// <summary>Creates, places, sets up and schedules an effect. Without a template it does nothing.</summary>
    /// <param name="setup">Returns the delay in seconds.</param>
    public void Show<TSetup>(TemplateId template, Vector2 position, Func<TSetup, float> setup)
    {
        if (template.IsNone)
            return;
        var effect = CreateAnimationInstance(template);
        effect.Position = position;
        ScheduleAnimation(effect, setup((TSetup)(object)effect));
    }

    protected override void Update()
    {
        _timer += DeltaTime;
        while (_queue.Count > 0 && _queue.GetMinPriority() <= _timer)
            Play(_queue.DeleteMin());
    }

    private static void Play(BaseBlastAnimation effect)
    {
        effect.Active = true;
        effect.Play();
    }

    private BaseBlastAnimation CreateAnimationInstance(TemplateId template)
    {
        var effect = _prefabsPool.Obtain<BaseBlastAnimation>(template, setActive: false);
        (effect.Prefab, effect.CompleteCallback) = (template, OnCompleted);
        return effect;
    }

    private void ScheduleAnimation(BaseBlastAnimation effect, float delay)
    {
        _awaited += effect.NeedWaitForEnd ? 1 : 0;
        if (delay == 0)
            Play(effect);
        else
            _queue.Insert(effect, _timer + delay);
    }

    private void OnCompleted(BaseBlastAnimation effect)
    {
        _awaited -= effect.NeedWaitForEnd ? 1 : 0;
        _prefabsPool.Free(effect, effect.Prefab);
        onAnimationCompleted?.Invoke();
    }
}
