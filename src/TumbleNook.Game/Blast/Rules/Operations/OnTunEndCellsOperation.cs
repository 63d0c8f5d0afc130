namespace TumbleNook.Game.Blast.Rules.Operations;

/// <summary>Tells every piece and overlay that a tap is over. Nothing on the board changes.</summary>
public sealed class OnTunEndCellsOperation(BlastModel model, CellBehaviourProvider behaviours)
{
    public void Apply()
    {
        foreach (var position in model.Positions)
        {
            if (model.GetCellModel(position) is { IsPiece: true } cell)
            {
                behaviours.GetBehaviour(cell.CellType).OnTurnEnd(position, cell);
                behaviours.GetModifierBehaviour(cell.ModifierType).OnTurnEnd(position, cell);
            }
        }
    }
}
