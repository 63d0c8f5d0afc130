/*
 * Supplies the squares of a bomb's blast, each with its distance in steps along rows and columns.
 * BaseExplosiveBehaviour asks for them when the bomb is destroyed and drops those that are not
 * occupied, so squares off the board need no check here.
 */
namespace TumbleNook.Game.Blast.Rules.Behaviours;

/// <summary>Clears a diamond around itself.</summary>
public abstract class BaseBombBehaviour(BoardServices board, int radius) : BaseExplosiveBehaviour(board)
{
    protected override IEnumerable<AffectedCellData> GetReach(CellCoordinates centre, CellModel cell)
    {
        for (var dx = -radius; dx <= radius; dx++)
        {
            // Each column gets the steps that dx has not used. With radius 3, dx = -2 leaves 1, so
            // dy runs from -1 to 1; the whole diamond has 25 squares, centre included at distance
            // 0.
            var reach = radius - Math.Abs(dx);
            for (var dy = -reach; dy <= reach; dy++)
                yield return new AffectedCellData(centre + new CellCoordinates(dx, dy), Math.Abs(dx) + Math.Abs(dy));
        }
    }
}

public sealed class BombSmallBehaviour(BoardServices board) : BaseBombBehaviour(board, radius: 3);

/// <summary>
/// One step more in radius takes the diamond from 25 squares to 41.
/// </summary>
public sealed class BombLargeBehaviour(BoardServices board) : BaseBombBehaviour(board, radius: 4);
