namespace TumbleNook.Engine.Scenes;

/// <summary>An iterator that is stepped over frames for as long as its owner stays active.</summary>
public sealed class Routine
{
    // Frame times are floats: sixty sixtieths must count as a second.
    private const double ToleranceSeconds = 1e-5;

    private readonly Node _owner;
    private readonly int _generation;
    private readonly IEnumerator<Wait> _steps;
    private bool _ended;
    private long _waitFrame;
    private double _waitEnd;
    private Func<bool>? _waitCondition;

    internal Routine(Node owner, IEnumerable<Wait> steps)
    {
        _owner = owner;
        _generation = owner.RoutineGeneration;
        _steps = steps.GetEnumerator();
        _ended = !owner.ActiveInHierarchy;
    }

    public bool IsRunning => !_ended && _generation == _owner.RoutineGeneration;

    /// <summary>The remaining steps never run.</summary>
    public void Stop() => _ended = true;

    internal void Resume(Stage stage)
    {
        try
        {
            if (!IsRunning || IsWaiting(stage))
                return;
            if (!_steps.MoveNext())
            {
                Stop();
                return;
            }

            _waitFrame = stage.Frame + 1;
            _waitEnd = stage.Time + _steps.Current.Duration - ToleranceSeconds;
            _waitCondition = _steps.Current.Condition;
        }
        catch (Exception exception)
        {
            Stop();
            stage.Report(exception);
        }
    }

    private bool IsWaiting(Stage stage) => stage.Frame < _waitFrame || stage.Time < _waitEnd || _waitCondition?.Invoke() == false;
}
