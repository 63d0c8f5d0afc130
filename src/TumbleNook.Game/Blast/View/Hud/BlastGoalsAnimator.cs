using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.Blast.View.Hud;

/// <summary>Flies an icon from whatever counted for a goal to that goal's counter, and steps the counter when it lands.</summary>
public sealed class BlastGoalsAnimator : Node
{
    private const float DurationMin = 0.5f;

    /// <summary>Seconds for each square of distance.</summary>
    private const float DurationDistanceMultiplier = 0.03f;

    private const float TargetImageSize = 80;

    /// <summary>How far an icon sags at take-off, in squares. One that lingers is taken for a piece, and hides one.</summary>
    private const float AdditionalStrength = 0.4f;

    private readonly GoalsContainer _goalsContainer;
    private readonly BoardCamera _camera;
    private readonly LevelGoalsTracker _goalsTracker;
    private readonly LevelGoalsDic _goals;
    private readonly SceneObjectPool<GoalProjectile> _projectilesPool;
    private int _inFlight;

    public BlastGoalsAnimator(
        BlastHud hud,
        BoardCamera camera,
        BlastController controller,
        LevelGoalsTracker goalsTracker,
        GameDictionary dictionary,
        Instantiator instantiator)
    {
        (_goalsContainer, _camera, _goalsTracker, _goals) = (hud.Goals, camera, goalsTracker, dictionary.GoalsDic);
        _projectilesPool = new SceneObjectPool<GoalProjectile>(() => instantiator.Create<GoalProjectile>(), this);
        Add(new LevelWatcher(controller, DropFlights));
    }

    /// <summary>The last projectile in flight has landed.</summary>
    public event Action? AnimationsCompleteEvent;

    /// <summary>A projectile that still waits for its delay does not count.</summary>
    public bool IsPlayingAnimation => _inFlight > 0;

    /// <param name="startCallback">Called when the projectile takes off.</param>
    /// <returns>False when the goal wants no projectile, as when it has just grown. Its counter is then stepped at
    /// once.</returns>
    public bool CollectGoal(float delay, LevelGoalType goalType, PieceView view, bool cellDestroyed, Action? startCallback = null)
    {
        var shown = (_goalsContainer.GetGoalView(goalType) as BaseGoalViewCountered)?.CounterValue;
        if (_goals.GetCustomGoalInfo(goalType)?.NeedAnimation(shown, _goalsTracker.GetGoalLeft(goalType)) == false)
        {
            _goalsContainer.UpdateGoalView(goalType);
            return false;
        }

        var start = ScreenToLocal(_camera.WorldToScreen(view.WorldPosition + view.GetGoalStartPosition(cellDestroyed)));
        StartRoutine(Fly(delay, goalType, start, view.GetStartGoalScale(), startCallback));
        return true;
    }

    private IEnumerable<Wait> Fly(float delay, LevelGoalType goalType, Vector2 start, float startScale, Action? startCallback)
    {
        yield return Wait.Seconds(delay);
        var (target, cellSize) = (_goalsContainer.GetGoalViewPosition(goalType), _camera.CellSize);
        var projectile = _projectilesPool.Obtain();
        projectile.Init(goalType, cellSize);
        _inFlight++;
        startCallback?.Invoke();

        var duration = DurationMin + DurationDistanceMultiplier * Vector2.Distance(start, target) / cellSize;
        var targetScale = TargetImageSize / (projectile.IconSizeInUnits * cellSize);
        for (var time = DeltaTime; time < duration; time += DeltaTime)
        {
            var share = time / duration;
            var sag = MathF.Sin(share * MathF.PI) * AdditionalStrength * cellSize;
            var way = new Vector2(Ease.InOutSine.At(share), Ease.InQuad.At(share));
            projectile.Position = start + (target - start) * way - Vector2.UnitY * sag;
            projectile.Scale = new Vector2(float.Lerp(startScale, targetScale, share));
            yield return Wait.NextFrame;
        }

        _projectilesPool.Free(projectile);
        _goalsContainer.UpdateGoalView(goalType);
        if (--_inFlight == 0)
            AnimationsCompleteEvent?.Invoke();
    }

    /// <summary>A flight from the last board must not step a counter of the new one.</summary>
    private void DropFlights()
    {
        StopAllRoutines();
        _projectilesPool.FreeAllCreated();
        _inFlight = 0;
    }
}
