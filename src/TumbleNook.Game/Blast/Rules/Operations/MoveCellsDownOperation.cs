/*
 * Applies the shared gravity pass to pieces of normal gravity, along columns that end at the
 * bottom.
 */
using TumbleNook.Game.Blast.Rules.Behaviours;

namespace TumbleNook.Game.Blast.Rules.Operations;

public sealed class MoveCellsDownOperation(BoardServices board, CellBehaviourProvider behaviours)
    : BaseMoveCellsOperation(board, behaviours, GravityType.Normal, CellCoordinates.NeighborBottom)
{
    protected override IEnumerable<CellCoordinates> CalculateEndCoordinates(BlastModel model) =>
        CoordinatesCalculator.GetBottomEndCoordinates(model);

    /// <summary>
    /// Rows count upwards from the anchor, so row 0 leads a fall at any height.
    /// </summary>
    protected override bool IsBottomPart(int partDeltaY, int blockHeight) => partDeltaY == 0;
}
