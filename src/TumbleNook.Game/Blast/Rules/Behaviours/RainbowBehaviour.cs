/*
 * Destroys the pieces of a chosen colour in two steps. A tap offers the neighbours found by
 * GetSecondCells, or is a miss if there are none; HandleSecondAction then completes the turn with
 * the neighbour that was picked. A consumable skips the choice and draws a target at random. Both
 * ways end in DestroyCells, which removes the rainbow itself and delays the other pieces by
 * column.
 */
using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.Blast.Rules.Behaviours;

/// <summary>
/// Clears the colour of the neighbour that a second tap picks, or every colour with another rainbow. Explosions spare it.
/// </summary>
public sealed class RainbowBehaviour(BoardServices board) : BaseCellBehaviour(board)
{
    // The colour goes in a wave from the left edge.
    private const int StartDistance = 10;
    /// <summary>
    /// Column 0 goes at 10 and column 3 at 10 + 2 * 3 = 16, each plus the distance of the blow.
    /// </summary>
    private const int DistanceStep = 2;

    public override void HandleCellClicked(TurnContext turn, CellChanges changes)
    {
        turn.SecondActionCoordinates.UnionWith(GetSecondCells(turn.Coordinates));
        turn.IsMissClick = turn.SecondActionCoordinates.Count == 0;
    }

    public override bool CanBeCollected(CellCoordinates position) => GetSecondCells(position).Count > 0;

    public override void HandleSecondAction(TurnContext turn, CellChanges changes)
    {
        turn.TurnCompleted = true;
        DestroyCells(turn.Coordinates, turn.SecondCoordinates, CellUpdateReason.None, 0, changes);
    }

    /// <summary>Clears the colour of a random neighbour, or failing that of any colour piece.</summary>
    public override bool RemoveByConsumable(
        TurnContext turn, CellChanges changes, CellCoordinates position, int distance, CellUpdateReason reason)
    {
        // Neighbouring rainbows are left out here, so a consumable clears one colour at most.
        var candidates = GetSecondCells(position).FindAll(second => IsUnlockedColour(Model.GetCellModel(second)));
        if (candidates.Count == 0)
            candidates = Board.FindCells((_, cell) => IsUnlockedColour(cell));

        // With no unlocked colour piece on the board the rainbow stays, and the caller learns that
        // nothing was done.
        if (candidates.Count == 0)
            return false;

        DestroyCells(position, candidates.GetRandom(Board.Random), reason, distance, changes);
        return true;
    }

    /// <summary>The neighbours that the rainbow on this square can be paired with.</summary>
    public List<CellCoordinates> GetSecondCells(CellCoordinates rainbow)
    {
        List<CellCoordinates> cells = [];
        foreach (var offset in CellsHelper.GetNeighboursOffsets(Model.GetCellModel(rainbow).CellType))
        {
            // The offset may land on any square of a larger piece, so it is mapped to the square
            // that stands for the whole piece.
            var anchor = Model.GetMainCellCoordinates(rainbow + offset);
            if (CellsHelper.GetCell(anchor) is { IsPiece: true } cell && CanBeSecondCell(cell))
                cells.Add(anchor);
        }

        return cells;
    }

    private void DestroyCells(
        CellCoordinates rainbow, CellCoordinates second, CellUpdateReason reason, int distance, CellChanges changes)
    {
        changes.DestroyCell(rainbow, distance, reason);
        var selected = Model.GetCellModel(second);
        // The second piece is matched by position because another rainbow is not a colour piece
        // and would fail ShouldBeDestroyed. Rainbows other than these two stay on the board.
        foreach (var position in Board.FindCells((position, cell) => position == second || ShouldBeDestroyed(cell, selected)))
        {
            var delay = StartDistance + DistanceStep * position.X;
            changes.DestroyCell(position, distance + delay, CellUpdateReason.Rainbow, rainbow);
        }
    }

    private bool ShouldBeDestroyed(CellModel cell, CellModel selected) =>
        IsUnlockedColour(cell) && (cell.CellType == selected.CellType || IsRainbow(selected));

    private bool CanBeSecondCell(CellModel cell) =>
        IsUnlockedColour(cell) || (IsRainbow(cell) && BehaviourProvider.IsUnlocked(cell));

    private bool IsUnlockedColour(CellModel cell) =>
        Board.CellsDic.IsSimpleCell(cell.CellType) && BehaviourProvider.IsUnlocked(cell);

    private bool IsRainbow(CellModel cell) =>
        Board.CellsDic.GetCellInfo(cell.CellType).BehaviourType == CellBehaviourType.Rainbow;
}
