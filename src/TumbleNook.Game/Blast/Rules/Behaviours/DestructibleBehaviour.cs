/*
 * Counts hits down in the cell's state and destroys the blocker on the last one. The base class
 * routes explosions, consumables and destroyed neighbours to TakeHit; the two sealed subclasses
 * change only which neighbours count.
 */
namespace TumbleNook.Game.Blast.Rules.Behaviours;

/// <summary>A blocker whose state is the number of hits it has left.</summary>
public class DestructibleBehaviour(BoardServices board) : BaseReactingCellBehaviour(board)
{
    public virtual int GetLives(CellModel cell) => cell.State;

    protected override int? GetNeighbourHitDistance(CellCoordinates position, DestroyedCells destroyed) =>
        CellsHelper.GetDestroyedNeighbourDistance(position, destroyed, ShouldReactToCell);

    protected override void TakeHit(CellCoordinates position, int distance, CellUpdateReason reason, CellChanges changes)
    {
        // From state 3, two hits leave 2 and then 1, and the third destroys the piece; a state of
        // 0 or less also goes at the next hit.
        if (GetLives(Model.GetCellModel(position)) <= 1)
            changes.DestroyCell(position, distance, reason);
        else
            changes.UpdateCell(position, distance, DecreaseState, reason, source: position);
    }

    /// <summary>Whether the destruction of this neighbour counts as a hit.</summary>
    protected virtual bool ShouldReactToCell(CellModel neighbour) => CellsHelper.IsSimpleCell(neighbour);

    protected virtual CellModel DecreaseState(CellModel cell) => cell with { State = cell.State - 1 };
}

public sealed class ColorDestructibleBehaviour(BoardServices board, CellType targetCellType) : DestructibleBehaviour(board)
{
    protected override bool ShouldReactToCell(CellModel neighbour) => neighbour.CellType == targetCellType;
}

/// <summary>
/// No neighbour passes the test, so only explosions and consumables reach TakeHit.
/// </summary>
public sealed class DestructibleByExplosionsBehaviour(BoardServices board) : DestructibleBehaviour(board)
{
    protected override bool ShouldReactToCell(CellModel neighbour) => false;
}
