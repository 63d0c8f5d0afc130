/*
 * Lists the squares a rocket reaches, one straight line at a time, and flips its direction when a
 * turn completes. GetReach takes the direction from the cell's state, and the two sealed classes
 * differ only in the number of extra lines they ask for.
 */
namespace TumbleNook.Game.Blast.Rules.Behaviours;

/// <summary>
/// Clears its column or row, and <paramref name="additionalLines"/> more on either side. It turns after each turn.
/// </summary>
public abstract class BaseRocketBehaviour(BoardServices board, int additionalLines) : BaseExplosiveBehaviour(board)
{
    public const int StateVertical = 0;
    public const int StateHorizontal = 1;

    protected override IEnumerable<AffectedCellData> GetReach(CellCoordinates centre, CellModel cell)
    {
        var vertical = cell.State == StateVertical;
        CellCoordinates[] directions = vertical
            ? [CellCoordinates.NeighborTop, CellCoordinates.NeighborBottom]
            : [CellCoordinates.NeighborLeft, CellCoordinates.NeighborRight];
        for (var line = -additionalLines; line <= additionalLines; line++)
        {
            // The offset runs across the direction of flight: a vertical triple rocket in column 4
            // starts lines in columns 3, 4 and 5.
            var start = centre + (vertical ? new CellCoordinates(line, 0) : new CellCoordinates(0, line));
            yield return new AffectedCellData(start, 0);
            foreach (var direction in directions)
            {
                // Distance counts from the line's own start, not from the rocket, so parallel
                // lines advance in step.
                for (var square = start + direction; Model.LevelInfo.IsInside(square); square += direction)
                    yield return new AffectedCellData(square, square.DistanceTo(start));
            }
        }
    }

    protected override void OnHandleTurnComplete(TurnContext turn, CellCoordinates position, CellChanges changes) =>
        changes.UpdateCell(position, 0, Turn);

    private static CellModel Turn(CellModel rocket) =>
        rocket with { State = rocket.State == StateVertical ? StateHorizontal : StateVertical };
}

public sealed class RocketSingleBehaviour(BoardServices board) : BaseRocketBehaviour(board, additionalLines: 0);

public sealed class RocketTripleBehaviour(BoardServices board) : BaseRocketBehaviour(board, additionalLines: 1);
