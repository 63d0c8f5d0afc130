/*
 * Finds the behaviour by the type of the cell on the tapped square and commits what it queues; off
 * the board no behaviour is called, but the commit still runs.
 */
using TumbleNook.Game.Blast.Rules.Behaviours;

namespace TumbleNook.Game.Blast.Rules.Operations;

/// <summary>Hands the second tap to the piece that offered it.</summary>
public sealed class HandleSecondActionOperation(BlastModel model, CellBehaviourProvider behaviours, CellChanges changes)
{
    public void Apply(TurnContext turn)
    {
        GetBehaviour(turn.Coordinates)?.HandleSecondAction(turn, changes);
        changes.Commit(turn);
    }

    private BaseCellBehaviour? GetBehaviour(CellCoordinates position) =>
        model.Cells.TryGetValue(position, out var cell) ? behaviours.GetBehaviour(cell.CellType) : null;
}
