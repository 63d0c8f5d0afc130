using TumbleNook.Game.Blast.Rules.Behaviours;

namespace TumbleNook.Game.Blast.Rules.Operations;

/// <summary>Gravity in one direction: moves every piece that obeys it as far along its column as it can go.</summary>
public abstract class BaseMoveCellsOperation(
    BoardServices board, CellBehaviourProvider behaviours, GravityType gravity, CellCoordinates direction)
{
    private readonly BlastModel _model = board.Model;

    // By the square on which each moved piece stands now.
    private readonly Dictionary<CellCoordinates, MoveCellInColumnData> _cellMoveMap = [];
    private readonly List<MoveCellInColumnData> _moves = [];
    private Column[] _cachedColumns = [];
    private int _longestColumn;

    public void Init()
    {
        _cachedColumns = [.. CalculateEndCoordinates(_model).Select(end => Column.EndingAt(_model, end, direction))];
        _longestColumn = _cachedColumns.Select(column => column.Length).DefaultIfEmpty().Max();
    }

    public void Apply(TurnContext turn)
    {
        _cellMoveMap.Clear();
        bool needsAnotherSweep;
        do
        {
            needsAnotherSweep = Sweep();
        }
        while (needsAnotherSweep);

        FillCellsToMoveData(turn);
    }

    protected abstract IEnumerable<CellCoordinates> CalculateEndCoordinates(BlastModel model);

    /// <summary>Whether this row of a large piece is the one that goes ahead.</summary>
    protected abstract bool IsBottomPart(int partDeltaY, int blockHeight);

    /// <returns>Whether a wide piece may have been waiting for a move that its other columns made after its turn.</returns>
    private bool Sweep()
    {
        var (moved, sawWidePiece) = (false, false);
        for (var index = 1; index < _longestColumn; index++)
        {
            foreach (var column in _cachedColumns)
            {
                if (index >= column.Length || GetInfoIfMovable(_model.GetCellModel(column[index])) is not { } info)
                    continue;

                sawWidePiece |= info.Width > 1;
                var isSmall = info is { Width: 1, Height: 1 };
                var target = isSmall ? FindIndexToMove(column, index) : FindIndexToMove(column, index, info);
                if (target != index)
                {
                    SaveMoveInMap(column, index, target);
                    moved = true;
                }
            }
        }

        return moved && sawWidePiece;
    }

    private CellInfo? GetInfoIfMovable(CellModel cell)
    {
        if (!cell.IsPiece || behaviours.GetModifierBehaviour(cell.ModifierType).IgnoreGravity(cell))
            return null;

        var info = board.CellsDic.GetCellInfo(cell.CellType);
        return info.GravityType == gravity ? info : null;
    }

    private int FindIndexToMove(Column column, int start)
    {
        var target = start;
        while (target > 0 && _model.GetCellModel(column[target - 1]).IsMissing)
            target--;

        return target;
    }

    // A large piece passes over places where it would overhang a hole, and never enters a portal.
    private int FindIndexToMove(Column column, int start, CellInfo info)
    {
        var target = start;
        for (var index = start - 1; index >= 0 && !column.IsReachedByPortal(index); index--)
        {
            var (onBoard, free) = (true, true);
            for (var dx = 0; dx < info.Width; dx++)
            {
                for (var dy = 0; dy < info.Height; dy++)
                {
                    var square = column[index] + new CellCoordinates(dx, dy);
                    var taken = board.CellsHelper.IsOccupied(square) && _model.GetMainCellCoordinates(square) != column[start];
                    if ((taken && IsBottomPart(dy, info.Height)) || _model.GetPortalInfoByExit(square) is not null)
                        return target;

                    onBoard &= _model.ContainsCell(square);
                    free &= !taken;
                }
            }

            // Beyond a hole, a rising piece's lower rows land on squares that its leading row never met.
            if (onBoard && !free)
                return target;

            target = onBoard ? index : target;
        }

        return target;
    }

    private void SaveMoveInMap(Column column, int startIndex, int targetIndex)
    {
        var (start, target) = (column[startIndex], column[targetIndex]);
        var cell = _model.GetCellModel(start);
        board.CellsHelper.DestroyCell(start);
        board.CellsHelper.SetCell(target, cell);
        var firstIndex = _cellMoveMap.Remove(start, out var earlier) ? earlier.StartIndex : startIndex;
        _cellMoveMap[target] = new MoveCellInColumnData(column, firstIndex, targetIndex);
    }

    // Pieces nearer their column's end come first, so a square is left before another move ends on it.
    private void FillCellsToMoveData(TurnContext turn)
    {
        _moves.Clear();
        _moves.AddRange(_cellMoveMap.Values);
        _moves.Sort((first, second) => first.TargetIndex - second.TargetIndex);
        foreach (var (column, startIndex, targetIndex) in _moves)
            turn.CellsToMove.Add(new ComplexCellMoveData(column.GetPath(column[startIndex], startIndex, targetIndex)));
    }

    private readonly record struct MoveCellInColumnData(Column Column, int StartIndex, int TargetIndex);
}
