using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.Blast.View.Hud;

/// <summary>A row with one view for each goal of a level.</summary>
public abstract class GoalsContainer : Row
{
    private const float Gap = 20;

    private readonly LevelGoalsTracker _goalsTracker;
    private readonly SceneObjectPool<BaseGoalView> _goalViewsPool;
    private readonly Dictionary<LevelGoalType, BaseGoalView> _goalViewsByType = [];

    protected GoalsContainer(LevelGoalsTracker goalsTracker, Func<BaseGoalView> createView)
        : base(Gap) => (_goalsTracker, _goalViewsPool) = (goalsTracker, new SceneObjectPool<BaseGoalView>(createView, this));

    public void ShowGoals(IEnumerable<LevelGoalData> goals)
    {
        _goalViewsPool.FreeAllCreated();
        _goalViewsByType.Clear();
        foreach (var goal in goals)
            (_goalViewsByType[goal.GoalType] = _goalViewsPool.Obtain()).Init(goal);
    }

    public BaseGoalView? GetGoalView(LevelGoalType goalType) => _goalViewsByType.GetValueOrDefault(goalType);

    public Vector2 GetGoalViewPosition(LevelGoalType goalType) => GetGoalView(goalType)?.WorldPosition ?? Vector2.Zero;

    /// <summary>
    /// Moves the counter one step towards what is left of the goal. On equality it steps up: the goal has both grown and
    /// shrunk, and the step down is still to come.
    /// </summary>
    public void UpdateGoalView(LevelGoalType goalType)
    {
        var view = GetGoalView(goalType);
        if (view is BaseGoalViewCountered counted)
            counted.CounterValue += counted.CounterValue > _goalsTracker.GetGoalLeft(goalType) ? -1 : 1;
        view?.UpdateView();
    }
}

/// <typeparam name="TView">The kind of view, which decides what the numbers say.</typeparam>
public sealed class GoalsContainer<TView>(LevelGoalsTracker goalsTracker, Instantiator instantiator)
    : GoalsContainer(goalsTracker, () => instantiator.Create<TView>())
    where TView : BaseGoalView;
