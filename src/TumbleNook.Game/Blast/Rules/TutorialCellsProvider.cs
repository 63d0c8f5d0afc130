/*
 * Fills the caller's set with the squares of a tutorial step: first those named by coordinates,
 * then the board squares whose type or modifier the step lists. A square picked by both passes
 * appears once, because the result is a set.
 */
namespace TumbleNook.Game.Blast.Rules;

public sealed class TutorialCellsProvider(NeighborFinder neighborFinder, BlastModel model)
{
    /// <summary>Replaces the content of <paramref name="result"/> with the squares that the step highlights.</summary>
    public void GetCellsToHighlight(BlastTutorialStep step, ISet<CellCoordinates> result)
    {
        result.Clear();
        foreach (var entry in step.HighlightCellsByCoordinates)
        {
            if (entry.Neighbours)
                result.UnionWith(neighborFinder.GetSameTypeNeighbors(entry.Coordinates));
            else
                result.Add(entry.Coordinates);
        }

        foreach (var position in model.Positions)
        {
            var cell = model.GetCellModel(position);
            // One match is enough. A square without a bubble gives null here and is judged by the
            // first two tests alone.
            if (step.HighlightCellsByType.Contains(cell.CellType)
                || step.HighlightCellsByModifier.Contains(cell.ModifierType)
                || (model.GetCellModifier(position) is { } bubble && step.HighlightCellsByCellModifier.Contains(bubble)))
            {
                result.Add(position);
            }
        }
    }
}
