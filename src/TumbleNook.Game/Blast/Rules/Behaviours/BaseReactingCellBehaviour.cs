namespace TumbleNook.Game.Blast.Rules.Behaviours;

/// <summary>A piece that answers alike to an explosion, a consumable and the destruction of a neighbour.</summary>
public abstract class BaseReactingCellBehaviour(BoardServices board) : BaseCellBehaviour(board)
{
    public override void ReactToDestroyedCells(
        TurnContext turn, CellCoordinates position, DestroyedCells destroyed, CellChanges changes)
    {
        if (GetNeighbourHitDistance(position, destroyed) is { } distance)
            TakeHit(position, distance, CellUpdateReason.None, changes);
    }

    public override void HandleCellAffected(TurnContext turn, AffectedCellData hit, CellChanges changes) =>
        TakeHit(hit.Coordinates, hit.Distance, CellUpdateReason.None, changes);

    public override bool RemoveByConsumable(
        TurnContext turn, CellChanges changes, CellCoordinates position, int distance, CellUpdateReason reason)
    {
        TakeHit(position, distance, reason, changes);
        return true;
    }

    /// <summary>
    /// When the first neighbour that counts as a hit was destroyed, if one was. By default any colour piece counts.
    /// </summary>
    protected virtual int? GetNeighbourHitDistance(CellCoordinates position, DestroyedCells destroyed) =>
        CellsHelper.GetDestroyedNeighbourDistance(position, destroyed);

    protected abstract void TakeHit(CellCoordinates position, int distance, CellUpdateReason reason, CellChanges changes);
}
