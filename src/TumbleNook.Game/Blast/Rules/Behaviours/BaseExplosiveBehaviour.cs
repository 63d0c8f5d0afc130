namespace TumbleNook.Game.Blast.Rules.Behaviours;

/// <summary>A piece that goes off when it is tapped or hit, and charges the rainbow as it does.</summary>
public abstract class BaseExplosiveBehaviour(BoardServices board) : BaseFragileCellBehaviour(board)
{
    public override void HandleCellClicked(TurnContext turn, CellChanges changes)
    {
        turn.TurnCompleted = true;
        changes.DestroyCell(turn.Coordinates, distance: 0);
    }

    public override bool CanBeCollected(CellCoordinates position) => true;

    public override void HandleCellDestroyed(TurnContext turn, CellToDestroyData destroyed, List<AffectedCellData> affected)
    {
        if (Board.Model.ChargesRainbow)
            turn.RainbowCharge += Board.CellsDic.GetSpecialCellInfo(destroyed.CellModel.CellType)?.RainbowCharge ?? 0;

        var reach = GetReach(destroyed.Coordinates, destroyed.CellModel);
        affected.AddRange(reach.Where(hit => CellsHelper.IsOccupied(hit.Coordinates)));
    }

    /// <summary>The shape of the explosion, whatever does or does not stand in it.</summary>
    protected abstract IEnumerable<AffectedCellData> GetReach(CellCoordinates centre, CellModel cell);
}
