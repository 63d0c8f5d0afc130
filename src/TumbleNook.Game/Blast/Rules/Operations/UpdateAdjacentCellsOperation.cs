/*
 * Offers each surviving piece a lookup of what has been destroyed so far, asking its overlay first
 * and the piece itself only if the overlay returns false.
 */
namespace TumbleNook.Game.Blast.Rules.Operations;

/// <summary>Lets pieces react to what the tap itself destroyed. Explosions come later, and so cause no reactions.</summary>
public sealed class UpdateAdjacentCellsOperation(BlastModel model, CellBehaviourProvider behaviours, CellChanges changes)
{
    private readonly DestroyedCells _destroyed = [];

    public void Apply(TurnContext turn)
    {
        if (turn.CellsToDestroy.Count == 0)
            return;

        // The lookup is a snapshot: pieces destroyed by a reaction are committed to the turn but
        // not added here, so they set off no further reactions in this pass.
        _destroyed.Clear();
        foreach (var destroyed in turn.CellsToDestroy)
            _destroyed[destroyed.Coordinates] = destroyed;

        foreach (var position in model.Positions)
        {
            var cell = model.GetCellModel(position);
            if (!cell.IsPiece || _destroyed.ContainsKey(position))
                continue;

            if (!behaviours.GetModifierBehaviour(cell.ModifierType).ReactToDestroyedCells(position, _destroyed, changes))
                behaviours.GetBehaviour(cell.CellType).ReactToDestroyedCells(turn, position, _destroyed, changes);

            changes.Commit(turn);
        }
    }
}
