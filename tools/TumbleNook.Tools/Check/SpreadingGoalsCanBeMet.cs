/*
 * Compares the amounts in each level's jelly, sand and water goals with the number of modifiers of
 * that overlay the level lists. Levels, goals and table rows meet in one lazy query, so the work
 * happens as the caller enumerates.
 */
using TumbleNook.Game.Config.Loading;

namespace TumbleNook.Tools.Check;

/// <summary>An overlay that has been wiped out never comes back, so no goal may count on its spreading.</summary>
public sealed class SpreadingGoalsCanBeMet : IContentRule
{
    private static readonly (ModifierType Overlay, LevelGoalType Collect, LevelGoalType Clean)[] Kinds =
    [
        (ModifierType.Jelly, LevelGoalType.Jelly, LevelGoalType.JellyClean),
        (ModifierType.Sand, LevelGoalType.Sand, LevelGoalType.SandClean),
        (ModifierType.Water, LevelGoalType.Water, LevelGoalType.WaterClean),
    ];

    /// <summary>
    /// A collect goal may ask for at most the covered count, a clean goal for exactly that count:
    /// with 12 jellies, Jelly 10 passes, while Jelly 13 and JellyClean 10 both fail.
    /// </summary>
    public IEnumerable<ContentException> Check(LoadedContent content, string contentFolder) =>
        from found in content.All<LevelInfo>()
        from goal in found.Value.Goals
        from kind in Kinds
        let covered = found.Value.Modifiers.Count(overlay => overlay == kind.Overlay)
        where (goal.GoalType == kind.Collect && goal.Amount > covered) || (goal.GoalType == kind.Clean && goal.Amount != covered)
        select found.Error(nameof(LevelInfo.Goals), $"{goal.GoalType} asks for {goal.Amount}, but {covered} squares are covered");
}
