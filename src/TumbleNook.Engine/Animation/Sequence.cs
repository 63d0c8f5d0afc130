/*
 * Plays several tweens as steps of one. Adding a step records its start and stretches the total
 * length; Apply then turns the sequence's progress into seconds and seeks every step to its own
 * local time. Steps are marked InSequence so that TweenRunner leaves them alone.
 */
namespace TumbleNook.Engine.Animation;

/// <summary>Tweens on one timeline. Give a tween its delay and loops before adding it.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> _steps = [];
    private float _lastStart;
    private float _length;

    internal Sequence(Node owner)
        : base(owner)
    {
    }

    private protected override float CycleSeconds => _length;

    /// <summary>
    /// The old length becomes the start before Insert extends it: after a step of 2 seconds, the
    /// next starts at 2, and so does one joined to it.
    /// </summary>
    public Sequence Append(Tween tween) => Insert(_lastStart = _length, tween);

    /// <summary>Starts it together with the last appended step.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    public Sequence Insert(float atSeconds, Tween tween)
    {
        tween.InSequence = true;
        _steps.Add((atSeconds, tween));
        _length = Math.Max(_length, atSeconds + tween.TotalSeconds);
        return this;
    }

    public Sequence Wait(float seconds)
    {
        _lastStart = _length;
        _length += seconds;
        return this;
    }

    public Sequence Call(Action action) => Append(Target.After(0, action));

    private protected override void Apply(float progress)
    {
        // A step's callback may kill the sequence or destroy its target, so IsAlive is checked
        // before each step. Steps not yet due get a negative time, which Seek ignores.
        for (var i = 0; i < _steps.Count && IsAlive; i++)
            _steps[i].Tween.Seek(progress * _length - _steps[i].Start);
    }

    private protected override void BeginCycle()
    {
        // Without the rewind, finished steps would stay finished and a looping sequence would play
        // them only once.
        foreach (var step in _steps)
            step.Tween.Rewind();
    }
}
