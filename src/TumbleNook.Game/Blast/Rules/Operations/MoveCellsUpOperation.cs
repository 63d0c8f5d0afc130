/*
 * Applies the shared gravity pass to pieces of inverted gravity, along columns that end at the
 * top.
 */
using TumbleNook.Game.Blast.Rules.Behaviours;

namespace TumbleNook.Game.Blast.Rules.Operations;

public sealed class MoveCellsUpOperation(BoardServices board, CellBehaviourProvider behaviours)
    : BaseMoveCellsOperation(board, behaviours, GravityType.Inverted, CellCoordinates.NeighborTop)
{
    protected override IEnumerable<CellCoordinates> CalculateEndCoordinates(BlastModel model) =>
        CoordinatesCalculator.GetTopEndCoordinates(model);

    /// <summary>
    /// The top row leads a rise: row 2 for a height of 3.
    /// </summary>
    protected override bool IsBottomPart(int partDeltaY, int blockHeight) => partDeltaY == blockHeight - 1;
}
