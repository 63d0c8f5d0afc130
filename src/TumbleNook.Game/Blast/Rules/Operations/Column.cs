namespace TumbleNook.Game.Blast.Rules.Operations;

/// <summary>
/// The squares that a piece passes on its way down or up, across holes and through portals.
/// Index 0 is the end on which it comes to rest.
/// </summary>
public sealed class Column
{
    private readonly CellCoordinates[] _squares;
    private readonly bool[] _reachedByPortal;
    private readonly CellCoordinates _direction;

    private Column(BlastModel model, CellCoordinates[] squares, CellCoordinates direction)
    {
        _squares = squares;
        _direction = direction;
        _reachedByPortal = Array.ConvertAll(squares, square => Across(model, square, Opposite(direction)) is not null);
    }

    public int Length => _squares.Length;

    public CellCoordinates this[int index] => _squares[index];

    /// <summary>The column in which pieces that travel in the direction end up on <paramref name="end"/>.</summary>
    public static Column EndingAt(BlastModel model, CellCoordinates end, CellCoordinates direction) =>
        new(model, [.. Walk(model, end, Opposite(direction))], direction);

    /// <summary>The column that pieces fall along from <paramref name="top"/>.</summary>
    public static Column FallingFrom(BlastModel model, CellCoordinates top) =>
        new(model, [.. Walk(model, top, CellCoordinates.NeighborBottom).Reverse()], CellCoordinates.NeighborBottom);

    /// <summary>Whether the way to this square from the one before it leads through a portal.</summary>
    public bool IsReachedByPortal(int index) => _reachedByPortal[index];

    /// <summary>The legs of a move that sets out from <paramref name="from"/> and joins the column at the start index.</summary>
    public IReadOnlyList<CellMoveData> GetPath(CellCoordinates from, int startIndex, int targetIndex)
    {
        CellMoveData[] legs = [];
        for (var index = startIndex - 1; index >= targetIndex; index--)
        {
            if (_reachedByPortal[index])
            {
                legs = [.. legs, new CellMoveData(from, _squares[index + 1] + _direction)];
                from = _squares[index];
            }
        }

        legs = [.. legs, new CellMoveData(from, _squares[targetIndex])];
        return legs;
    }

    // The step limit ends a walk that portals send in a circle.
    private static IEnumerable<CellCoordinates> Walk(BlastModel model, CellCoordinates start, CellCoordinates step)
    {
        var level = model.LevelInfo;
        var stepsLeft = level.Width * level.Height;
        for (CellCoordinates? next = start; next is { } square && level.IsInside(square) && stepsLeft >= 0; stepsLeft--)
        {
            if (model.ContainsCell(square))
                yield return square;

            // A square that a portal feeds from this side takes nothing from its neighbour.
            next = Across(model, square, step) ?? (Across(model, square + step, Opposite(step)) is null ? square + step : null);
        }
    }

    /// <summary>Where one comes out after leaving the square in the direction, if a portal lies on that side of it.</summary>
    private static CellCoordinates? Across(BlastModel model, CellCoordinates square, CellCoordinates direction) =>
        direction == CellCoordinates.NeighborBottom
            ? model.GetPortalInfoByEnter(square)?.BottomExit
            : model.GetPortalInfoByExit(square)?.TopEnter;

    private static CellCoordinates Opposite(CellCoordinates direction) => new(-direction.X, -direction.Y);
}
