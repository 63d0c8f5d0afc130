/*
 * Passes a tap to the behaviour of the cell's type and commits the changes; a tap off the board
 * leaves the turn untouched, and one on a locked cell only marks a miss.
 */
namespace TumbleNook.Game.Blast.Rules.Operations;

public sealed class HandleCellClickedOperation(BlastModel model, CellBehaviourProvider behaviours, CellChanges changes)
{
    public void Apply(TurnContext turn)
    {
        if (!model.Cells.TryGetValue(turn.Coordinates, out var cell))
            return;

        if (!behaviours.IsUnlocked(cell))
        {
            turn.IsMissClick = true;
            return;
        }

        turn.ClickedCellType = cell.CellType;
        turn.ClickedCellNeighbours = 1;
        behaviours.GetBehaviour(cell.CellType).HandleCellClicked(turn, changes);
        changes.Commit(turn);
    }
}
