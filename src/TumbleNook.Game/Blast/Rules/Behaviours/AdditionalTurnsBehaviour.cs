namespace TumbleNook.Game.Blast.Rules.Behaviours;

/// <summary>Breaks at the first hit and gives as many turns as its state says.</summary>
public sealed class AdditionalTurnsBehaviour(BoardServices board) : BaseReactingCellBehaviour(board)
{
    public override void HandleCellDestroyed(TurnContext turn, CellToDestroyData destroyed, List<AffectedCellData> affected) =>
        turn.AdditionalTurns += destroyed.CellModel.State;

    protected override void TakeHit(CellCoordinates position, int distance, CellUpdateReason reason, CellChanges changes) =>
        changes.DestroyCell(position, distance, reason);
}
