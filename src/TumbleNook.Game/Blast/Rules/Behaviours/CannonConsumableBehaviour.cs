/*
 * Destroys the tapped piece and the unlocked pieces of its type, or marks the tap as a miss and
 * changes nothing if that piece is not a free colour piece.
 */
using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.Blast.Rules.Behaviours;

/// <summary>Clears the colour of the tapped piece.</summary>
public sealed class CannonConsumableBehaviour(BoardServices board) : BaseConsumableBehaviour(board)
{
    private const int AdditionalDistance = 14;

    public override void HandleCellClicked(TurnContext turn, CellChanges changes)
    {
        var tapped = turn.Coordinates;
        var target = Board.Model.GetCellModel(tapped);
        if (!Board.Model.IsFreeSimpleCell(target))
        {
            turn.IsMissClick = true;
            return;
        }

        var others = Board.FindCells(
            (position, cell) => position != tapped && cell.CellType == target.CellType && BehaviourProvider.IsUnlocked(cell));
        others.Shuffle(Board.Random);
        changes.DestroyCell(tapped, AdditionalDistance, CellUpdateReason.ConsumableCannonMain, tapped);
        // The tapped piece goes at distance 14 and the others all at 15, so the shuffle settles
        // only their order in the list.
        foreach (var other in others)
            changes.DestroyCell(other, AdditionalDistance + 1, CellUpdateReason.ConsumableCannonOther, tapped);
    }
}
