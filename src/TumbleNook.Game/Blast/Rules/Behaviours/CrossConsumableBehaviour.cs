namespace TumbleNook.Game.Blast.Rules.Behaviours;

/// <summary>Hits a square and its four neighbours.</summary>
public sealed class CrossConsumableBehaviour(BoardServices board) : BaseConsumableBehaviour(board)
{
    private const int AdditionalDistance = 0;

    private static readonly IReadOnlyList<CellCoordinates> CellsToAffect =
        [new(0, 0), new(-1, 0), new(1, 0), new(0, -1), new(0, 1)];

    public override void HandleCellClicked(TurnContext turn, CellChanges changes)
    {
        turn.IsMissClick = true;
        if (!Board.CellsHelper.IsOccupied(turn.Coordinates))
            return;

        var targets = CellsToAffect.Select(offset => Board.Model.GetMainCellCoordinates(turn.RawCoordinates + offset));
        foreach (var target in targets.Distinct())
        {
            var reason = target == turn.Coordinates ? CellUpdateReason.ConsumableCross : CellUpdateReason.None;
            if (AffectCell(turn, changes, target, AdditionalDistance, reason))
                turn.IsMissClick = false;
        }

        KeepEarliestDestructions(changes.CellsToDestroy);
    }

    // A rainbow or a monkey in the cross may pick a piece that an arm, or another of them, also destroys.
    private static void KeepEarliestDestructions(List<CellToDestroyData> destroyed)
    {
        var earliest = destroyed.GroupBy(cell => cell.Coordinates, (_, hits) => hits.MinBy(hit => hit.Distance)).ToList();
        destroyed.Clear();
        destroyed.AddRange(earliest);
    }
}
