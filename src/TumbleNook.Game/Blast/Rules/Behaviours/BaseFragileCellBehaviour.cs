namespace TumbleNook.Game.Blast.Rules.Behaviours;

/// <summary>A piece that any explosion or consumable destroys, and that does not mind its neighbours.</summary>
public abstract class BaseFragileCellBehaviour(BoardServices board) : BaseReactingCellBehaviour(board)
{
    protected override int? GetNeighbourHitDistance(CellCoordinates position, DestroyedCells destroyed) => null;

    protected override void TakeHit(CellCoordinates position, int distance, CellUpdateReason reason, CellChanges changes) =>
        changes.DestroyCell(position, distance, reason);
}
