/*
 * Lets the overlay of each covered piece report its changes for the turn, in one pass before the
 * pieces move and another after. Both passes share one loop, and changes are committed to the turn
 * after each overlay.
 */
using TumbleNook.Game.Blast.Rules.Behaviours;

namespace TumbleNook.Game.Blast.Rules.Operations;

/// <summary>Gives every overlay its go in a completed turn, once before the pieces move and once after.</summary>
public sealed class UpdateModifierOperation(BlastModel model, CellBehaviourProvider behaviours, CellChanges changes)
{
    public void ApplyBeforeMove(TurnContext turn) =>
        ForEachModifier(turn, (modifier, position) => modifier.UpdateBeforeMove(turn, position, changes));

    public void ApplyAfterMove(TurnContext turn) =>
        ForEachModifier(turn, (modifier, position) => modifier.UpdateAfterMove(turn, position, changes));

    private void ForEachModifier(TurnContext turn, Action<BaseModifierBehaviour, CellCoordinates> update)
    {
        foreach (var position in model.Positions)
        {
            // The square is read only when its own go comes, so an overlay that has left the model
            // by then is skipped.
            if (model.GetCellModel(position) is { IsPiece: true, HasModifier: true } cell)
            {
                update(behaviours.GetModifierBehaviour(cell.ModifierType), position);
                changes.Commit(turn);
            }
        }
    }
}
