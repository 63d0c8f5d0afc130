/*
 * Takes its counter from the tracker when initialised, so progress already made is shown at once.
 * OnUpdateView then words the number by the kind of goal.
 */
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Ui;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Blast.View.Hud;

/// <summary>Shows how much of the goal has been collected; for one that can grow, how much is left.</summary>
public sealed class GoalProgressView : BaseGoalViewCountered
{
    private const string CollectedTextColorHex = "2c8429";

    private readonly LevelGoalsTracker _levelGoalsTracker;
    private readonly Text _text;

    public GoalProgressView(GameDictionary dictionary, ThemeModel themeModel, LevelGoalsTracker levelGoalsTracker, Kit kit)
        : base(dictionary, themeModel, 160, 186) =>
        (_levelGoalsTracker, _text) = (levelGoalsTracker, Add(kit.Number("", 48).Within(Size.X).Pinned(Anchor.Bottom)));

    public override void Init(LevelGoalData levelGoalData)
    {
        // Set before base.Init, because that already draws the text.
        CounterValue = _levelGoalsTracker.GetGoalLeft(levelGoalData.GoalType);
        base.Init(levelGoalData);
    }

    protected override void OnUpdateView()
    {
        var (type, amount) = LevelGoalData;
        // With 20 to collect and 15 left this reads 5/20, the 5 in colour. A custom goal shows
        // just the 15.
        _text.Content = Goals.IsCustomGoal(type)
            ? $"{CounterValue}"
            : $"<color=#{CollectedTextColorHex}>{amount - CounterValue}</color>/{amount}";
    }
}
