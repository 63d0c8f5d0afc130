namespace TumbleNook.Engine.Animation;

/// <summary>
/// A change over time. It plays from the moment it is made, goes on while its target is inactive, and dies with it.
/// Make one with the verbs of <see cref="Tweens"/>.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    private const float ToleranceSeconds = 1e-5f;

    private double _elapsed;
    private float _delay;
    private int _loops = 1;
    private bool _yoyo;
    private int _cycle;
    private bool _killed;
    private Action? _completed;

    private protected Tween(Node target)
    {
        Target = target;
        target.Own(this);
    }

    public Node Target { get; }

    public bool IsAlive => !_killed && !IsFinished && !Target.IsDestroyed;

    /// <summary>A sequence has taken over its timing.</summary>
    internal bool InSequence { get; set; }

    internal float TotalSeconds => _delay + CycleSeconds * Math.Max(_loops, 1);

    private protected abstract float CycleSeconds { get; }

    private bool IsFinished { get; set; }

    /// <summary>Waits before starting. The start value is read when the wait is over.</summary>
    public Tween After(float seconds)
    {
        _delay = Math.Max(seconds, 0);
        return this;
    }

    public Tween Then(Action? action)
    {
        _completed += action;
        return this;
    }

    /// <summary>
    /// Plays it several times. With <paramref name="yoyo"/> every other pass runs backwards; not for sequences.
    /// </summary>
    public Tween Loop(int times = Forever, bool yoyo = false)
    {
        (_loops, _yoyo) = (times, yoyo);
        return this;
    }

    /// <summary>Stops it where it is, or jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && _loops != Forever)
            Seek(TotalSeconds);
        _killed = true;
    }

    internal void Advance(float seconds) => Seek(_elapsed + seconds);

    internal void Rewind()
    {
        (_elapsed, _cycle, IsFinished) = (0, 0, false);
        BeginCycle();
    }

    internal void Seek(double elapsed)
    {
        _elapsed = elapsed;
        var time = elapsed - _delay;
        if (!IsAlive || time < -ToleranceSeconds)
            return;

        var ends = _loops != Forever && elapsed >= TotalSeconds - ToleranceSeconds;
        var cycle = ends ? _loops - 1 : CycleSeconds > 0 ? (int)(time / CycleSeconds) : 0;
        if (cycle > _cycle)
        {
            _cycle = cycle;
            Apply(1);
            BeginCycle();
        }

        var progress = ends || CycleSeconds <= 0 ? 1 : Math.Clamp((float)(time / CycleSeconds - cycle), 0, 1);
        Apply(_yoyo && cycle % 2 == 1 ? 1 - progress : progress);
        if (!ends || !IsAlive)
            return;
        IsFinished = true;
        _completed?.Invoke();
    }

    private protected abstract void Apply(float progress);

    private protected virtual void BeginCycle()
    {
    }
}

/// <param name="begin">Reads the start value and returns what sets the value for an eased progress.</param>
internal sealed class ValueTween(Node target, float seconds, Ease ease, Func<Action<float>>? begin) : Tween(target)
{
    private Action<float>? _set;

    private protected override float CycleSeconds => Math.Max(seconds, 0);

    private protected override void Apply(float progress) => (_set ??= begin?.Invoke())?.Invoke(ease.At(progress));
}
