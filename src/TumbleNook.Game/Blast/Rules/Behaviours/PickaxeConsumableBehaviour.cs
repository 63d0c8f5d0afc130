/*
 * Passes the tapped square to AffectCell at distance 13, and counts the tap as a miss when that
 * call reports no effect.
 */
namespace TumbleNook.Game.Blast.Rules.Behaviours;

/// <summary>Hits one piece.</summary>
public sealed class PickaxeConsumableBehaviour(BoardServices board) : BaseConsumableBehaviour(board)
{
    private const int AdditionalDistance = 13;

    public override void HandleCellClicked(TurnContext turn, CellChanges changes) =>
        turn.IsMissClick = !AffectCell(turn, changes, turn.Coordinates, AdditionalDistance, CellUpdateReason.ConsumablePickaxe);
}
