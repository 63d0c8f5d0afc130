namespace TumbleNook.Game.Blast.Rules.Operations;

/// <summary>Gives every piece its go in a completed turn, once before the pieces move and once after.</summary>
public sealed class UpdateCellsOperation(BlastModel model, CellBehaviourProvider behaviours, CellChanges changes)
{
    private readonly HashSet<CellCoordinates> _sittingOut = [];

    /// <summary>A piece that this tap created, or freed from an overlay, waits for the next turn.</summary>
    public void Apply(TurnContext turn)
    {
        _sittingOut.Clear();
        foreach (var created in turn.CellsToCreate)
            _sittingOut.Add(created.TargetCoordinates);

        foreach (var update in turn.CellsToUpdate)
        {
            if (update.OldModel.HasModifier)
                _sittingOut.Add(update.Coordinates);
        }

        foreach (var position in model.Positions)
        {
            if (model.GetCellModel(position) is { IsPiece: true, HasModifier: false } cell && !_sittingOut.Contains(position))
            {
                behaviours.GetBehaviour(cell.CellType).HandleTurnComplete(turn, position, changes);
                changes.Commit(turn);
            }
        }
    }

    public void ApplyAfterMove(TurnContext turn, TurnContext accumulator)
    {
        // It is the new piece that sits out, not whichever piece has since fallen onto its square.
        _sittingOut.Clear();
        foreach (var created in accumulator.CellsToCreate)
            _sittingOut.Add(accumulator.FollowMoves(created.TargetCoordinates));

        foreach (var position in model.Positions)
        {
            if (!_sittingOut.Contains(position))
            {
                var cell = model.GetCellModel(position);
                behaviours.GetBehaviour(cell.CellType).UpdateAfterMove(turn, accumulator, position, changes);
                changes.Commit(turn);
            }
        }
    }
}
