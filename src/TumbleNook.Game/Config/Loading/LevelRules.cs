/*
 * Reports faults in level sets, spawn lists and single levels that would leave a level unplayable
 * or badly defined. Check applies the list rules itself and passes each LevelInfo to CheckGoals
 * and CheckBoard, which yield faults located by field and, for list entries, by index. CheckBoard
 * works on the finished grids, so it relies on the level having been converted from its picture
 * already.
 */
using TumbleNook.Engine.Content;
using TumbleNook.Game.Blast.Rules;

namespace TumbleNook.Game.Config.Loading;

internal static class LevelRules
{
    public static IEnumerable<ContentException> Check(LoadedContent content)
    {
        var cells = content.Config.CellsDic;
        // Weights are summed as long because an int sum could overflow: two weights of
        // 2,000,000,000 give 4,000,000,000, which is reported as above int.MaxValue. The sum alone
        // would let -1 and 5 through, so negative weights have their own rule.
        return
        [
            .. content.All<LevelsDic>().Must(dic => dic.LevelsInfo.Length > 0, _ => "there must be at least one level"),
            .. content.All<LevelsDic>().Must(
                dic => dic.LevelsInfo.Length <= LevelsDic.MostLevels, _ => $"there can be at most {LevelsDic.MostLevels} levels"),
            .. content.All<LevelsDic.BonusLevelSet>().Must(
                set => set.BonusLevelsInfo.Length > 0, _ => "a bonus set needs a level"),
            .. content.All<LevelInfo>().SelectMany(level => CheckGoals(level).Concat(CheckBoard(level))),
            .. content.All<LevelSpawnableCellsData>().Must(
                list => list.SpawnableCells.Sum(cell => (long)cell.Weight) is > 0 and <= int.MaxValue,
                _ => "a spawn list needs a positive total weight"),
            .. content.All<SpawnableCellData>().Must(cell => cell.Weight >= 0, _ => "a spawn weight cannot be negative"),
            .. content.All<SpawnableCellData>().Must(
                cell => cells.HasCellInfo(cell.CellType) && cells.GetCellInfo(cell.CellType) is { Width: 1, Height: 1 },
                cell => $"only 1 × 1 pieces can spawn, and {cell.CellType} is not one"),

            // Without one there may never be a move, and pieces collected at an edge would refill a column for ever.
            .. content.All<LevelSpawnableCellsData>().Must(
                list => list.SpawnableCells.Any(cell => cell.Weight > 0 && cells.IsSimpleCell(cell.CellType)),
                _ => "a spawn list needs a colour"),
        ];
    }

    private static IEnumerable<ContentException> CheckGoals(Found<LevelInfo> found)
    {
        var level = found.Value;
        if (level.TurnLimit < 1)
            yield return found.Error(nameof(level.TurnLimit), "a level needs at least one turn");
        if (level.Goals.Length == 0)
            yield return found.Error(nameof(level.Goals), "a level needs a goal");
        foreach (var (index, goal) in level.Goals.Index())
        {
            // Each goal is compared with the ones before it, so the first of a type passes and
            // later ones are reported. A goal without a type or amount gets only the first
            // message, but its type still counts against later goals.
            if (goal.GoalType == LevelGoalType.NoGoal || goal.Amount < 1)
                yield return found.Error(nameof(level.Goals), index, "a goal needs a type and an amount of 1 or more");
            else if (level.Goals[..index].Any(earlier => earlier.GoalType == goal.GoalType))
                yield return found.Error(nameof(level.Goals), index, $"the goal {goal.GoalType} is repeated");
        }
    }

    private static IEnumerable<ContentException> CheckBoard(Found<LevelInfo> found)
    {
        var level = found.Value;
        // Geometry is filled from the picture, so the fault names the Board field that the author
        // writes.
        if (!level.Geometry.Contains(true))
            yield return found.Error(nameof(LevelFile.Board), "the board has no position");

        // Cells and States share their indexes, so Zip pairs each cell with its own state. Squares
        // whose state the board has yet to draw are left out, as they have no fixed state to
        // judge.
        var fixedStates = level.Cells.Zip(level.States).Where(square => square.Second != LevelLegend.AnyStartState);
        if (!fixedStates.All(square => BoardRules.CanStartIn(square.First, square.Second)))
            yield return found.Error(nameof(LevelFile.Legend), BoardRules.RocketProblem);

        foreach (var (index, portal) in level.PortalsInfo.Index())
        {
            foreach (var position in new[] { portal.TopEnter, portal.BottomExit }.Where(IsOffBoard))
                yield return found.Error(nameof(level.PortalsInfo), index, $"[{position.X}, {position.Y}] is not on the board");
        }

        // Entrances are compared with entrances and exits with exits, so one portal's exit may lie
        // on another's entrance. However many are shared, the level gets one fault.
        if (IsShared(portal => portal.TopEnter) || IsShared(portal => portal.BottomExit))
            yield return found.Error(nameof(level.PortalsInfo), "two portals share an entrance or an exit");
        foreach (var (index, step) in level.TutorialSteps.Index())
        {
            foreach (var position in PositionsOf(step).Where(IsOffBoard))
                yield return found.Error(nameof(level.TutorialSteps), index, $"[{position.X}, {position.Y}] is not on the board");
        }

        bool IsShared(Func<PortalInfo, CellCoordinates> end) => level.PortalsInfo.CountBy(end).Any(uses => uses.Value > 1);

        // A position inside the rectangle is still off the board if the picture has a hole there.
        // IsInside must come first, because Geometry can be read only for positions within the
        // grid.
        bool IsOffBoard(CellCoordinates position) =>
            !level.IsInside(position) || !level.Geometry[level.IndexOf(position.X, position.Y)];
    }

    /// <summary>
    /// The pointer's position counts only when the pointer is shown, so a step without one may
    /// leave it unset.
    /// </summary>
    private static IEnumerable<CellCoordinates> PositionsOf(BlastTutorialStep step) => step.HighlightCellsByCoordinates
        .Select(highlight => highlight.Coordinates)
        .Concat(step.ShowPointer ? [step.PointerCoordinates] : []);
}
