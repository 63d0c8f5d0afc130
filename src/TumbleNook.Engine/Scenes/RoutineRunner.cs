/*
 * Keeps the stage's unfinished routines and resumes them once a frame, in starting order.
 */
namespace TumbleNook.Engine.Scenes;

internal sealed class RoutineRunner(Stage stage)
{
    private readonly List<Routine> _routines = [];

    public Routine Start(Node owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        routine.Resume(stage);
        if (routine.IsRunning)
            _routines.Add(routine);
        return routine;
    }

    public void Step()
    {
        // Walked by index, because a resumed routine may start another, which appends to this
        // list.
        for (var i = 0; i < _routines.Count; i++)
            _routines[i].Resume(stage);
        _routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
