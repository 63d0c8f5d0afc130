namespace TumbleNook.Game.Blast.View.Cells;

/// <summary>A routine whose last step is taken exactly once: at its end, or when it is cut short.</summary>
internal sealed class Pending
{
    private Routine? _routine;
    private Action? _lastStep;

    public void Start(Node owner, IEnumerable<Wait> steps, Action lastStep)
    {
        _lastStep = lastStep;
        _routine = owner.StartRoutine(Run());

        IEnumerable<Wait> Run()
        {
            foreach (var wait in steps)
                yield return wait;
            Finish();
        }
    }

    public void Finish()
    {
        var lastStep = _lastStep;
        Drop();
        lastStep?.Invoke();
    }

    /// <summary>Ends it without its last step.</summary>
    public void Drop()
    {
        _routine?.Stop();
        (_routine, _lastStep) = (null, null);
    }
}
