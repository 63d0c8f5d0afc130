namespace TumbleNook.Game.Blast.Rules;

/// <summary>Questions and edits that need to know how large a piece is.</summary>
public sealed class CellsHelper
{
    private readonly BlastModel _model;
    private readonly CellsDic _cells;
    private readonly Dictionary<(int Width, int Height), CellCoordinates[]> _ringsBySize = [];
    private readonly Dictionary<CellType, CellCoordinates[]> _ringsByType = [];
    private readonly Func<CellModel, bool> _isSimpleCell;

    public CellsHelper(BlastModel model, GameDictionary dictionary)
    {
        _model = model;
        _cells = dictionary.CellsDic;
        _isSimpleCell = IsSimpleCell;
        foreach (var info in _cells.CellsInfo)
            _ringsByType[info.CellType] = GetRing(info.Width, info.Height);
    }

    /// <summary>The squares that touch the sides of such a piece, as offsets from its anchor.</summary>
    public ReadOnlySpan<CellCoordinates> GetNeighboursOffsets(CellType type) =>
        _ringsByType.TryGetValue(type, out var ring) ? ring : GetNeighboursCached(1, 1);

    public ReadOnlySpan<CellCoordinates> GetNeighboursCached(int width, int height) => GetRing(width, height);

    /// <summary>
    /// The smallest distance among the destroyed neighbours that pass the filter, by default the colour pieces.
    /// </summary>
    public int? GetDestroyedNeighbourDistance(
        CellCoordinates position, DestroyedCells destroyed, Func<CellModel, bool>? filter = null)
    {
        filter ??= _isSimpleCell;
        int? nearest = null;
        foreach (var offset in GetNeighboursOffsets(_model.GetCellModel(position).CellType))
        {
            if (destroyed.TryGetValue(position + offset, out var neighbour)
                && (nearest is null || neighbour.Distance < nearest)
                && filter(neighbour.CellModel))
            {
                nearest = neighbour.Distance;
            }
        }

        return nearest;
    }

    public bool IsSimpleCell(CellModel cell) =>
        cell.IsPiece && _cells.GetCellInfo(cell.CellType).BehaviourType == CellBehaviourType.Simple;

    /// <summary>Empties every square of the piece anchored at the position.</summary>
    public void DestroyCell(CellCoordinates anchor)
    {
        var (width, height) = GetSize(_model.GetCellModel(anchor).CellType);
        for (var dx = 0; dx < width; dx++)
        {
            for (var dy = 0; dy < height; dy++)
                _model.SetCellModel(anchor + new CellCoordinates(dx, dy), CellModel.Missing);
        }
    }

    /// <summary>Writes the piece at its anchor, and parts that point back to it on its other squares.</summary>
    public void SetCell(CellCoordinates anchor, CellModel cell)
    {
        var (width, height) = GetSize(cell.CellType);
        for (var dx = 0; dx < width; dx++)
        {
            for (var dy = 0; dy < height; dy++)
            {
                var part = new CellModel(CellType.MultiBlockPart, MultiBlockCellUtils.OffsetToState(dx, dy));
                _model.SetCellModel(anchor + new CellCoordinates(dx, dy), dx + dy == 0 ? cell : part);
            }
        }
    }

    /// <summary>The cell at the position, or null off the board.</summary>
    public CellModel? GetCell(CellCoordinates position) => _model.ContainsCell(position) ? _model.GetCellModel(position) : null;

    /// <summary>Whether the position is a square of the board with a piece, or a part of one, on it.</summary>
    public bool IsOccupied(CellCoordinates position) => GetCell(position) is { IsMissing: false };

    private (int Width, int Height) GetSize(CellType type) =>
        _cells.HasCellInfo(type) && _cells.GetCellInfo(type) is var info ? (info.Width, info.Height) : (1, 1);

    private CellCoordinates[] GetRing(int width, int height)
    {
        if (!_ringsBySize.TryGetValue((width, height), out var ring))
            _ringsBySize[(width, height)] = ring = BuildRing(width, height);

        return ring;
    }

    private static CellCoordinates[] BuildRing(int width, int height) =>
    [
        .. from x in Enumerable.Range(-1, width + 2)
           from y in Enumerable.Range(-1, height + 2)
           where (x == -1 || x == width) != (y == -1 || y == height)
           select new CellCoordinates(x, y),
    ];
}
