namespace TumbleNook.Game.Blast.Rules.Behaviours;

/// <summary>
/// An overlay that loses a layer to a consumable or when a colour piece next to it goes. Explosions do nothing to it.
/// </summary>
public class DestructibleByBlocksModifierBehaviour(BoardServices board) : BaseModifierBehaviour(board)
{
    public override bool ReactToDestroyedCells(CellCoordinates position, DestroyedCells destroyed, CellChanges changes)
    {
        if (Board.CellsHelper.GetDestroyedNeighbourDistance(position, destroyed) is { } distance)
            changes.UpdateCell(position, distance, DecreaseState);

        return true;
    }

    public override bool RemoveByConsumable(
        TurnContext turn, CellChanges changes, CellCoordinates position, int distance, CellUpdateReason reason)
    {
        changes.UpdateCell(position, distance, DecreaseState, reason, source: position);
        return true;
    }

    protected static CellModel DecreaseState(CellModel cell) => cell with
    {
        ModifierType = cell.ModifierState == 1 ? ModifierType.None : cell.ModifierType,
        ModifierState = cell.ModifierState - 1,
    };
}

/// <summary>An overlay that loses a layer to explosions as well.</summary>
public sealed class DestructibleModifierBehaviour(BoardServices board) : DestructibleByBlocksModifierBehaviour(board)
{
    public override bool HandleCellAffected(TurnContext turn, AffectedCellData hit, CellChanges changes)
    {
        changes.UpdateCell(hit.Coordinates, hit.Distance, DecreaseState);
        return true;
    }
}
