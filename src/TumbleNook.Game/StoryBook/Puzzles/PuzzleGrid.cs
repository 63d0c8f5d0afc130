namespace TumbleNook.Game.StoryBook.Puzzles;

/// <param name="NewPuzzles">Obtained, but covered until they have flown in.</param>
public sealed record PuzzleGridOptions(
    PuzzleEdgeInfo[] Edges, PuzzleConfiguration Configuration, PuzzleProgress Progress, IReadOnlyList<NewPuzzle> NewPuzzles);

/// <summary>A jigsaw. The picture is drawn whole, so it has no seams; covers and bevels on top of it make the pieces.</summary>
public sealed class PuzzleGrid : Widget
{
    private readonly PuzzleGridOptions _options;
    private readonly Dictionary<int, PuzzleGridCell> _cells = [];
    private readonly Node _pieces;

    public PuzzleGrid(PuzzleGridOptions options, Vector2 size)
        : base(size.X, size.Y)
    {
        _options = options;
        Add(new Image(Puzzle.background) { Fit = ImageFit.Stretch }.Stretched(), _pieces = new Node());

        // Last first, so that the lines which a cover draws on its right and bottom lie on top of its neighbours.
        for (var piece = Puzzle.GetSize - 1; piece >= 0; piece--)
        {
            if (IsRevealed(piece))
                Place(_pieces, new PlacedPiece(ShapeOf(piece)), piece);
            else
                _cells[piece] = Place(this, new PuzzleGridCell(ShapeOf(piece), Puzzle, OpenSidesOf(piece)), piece);
        }
    }

    /// <summary>The covers, by the piece that each hides.</summary>
    public IReadOnlyDictionary<int, PuzzleGridCell> Cells => _cells;

    public Vector2 PuzzleSize => Size / new Vector2(Puzzle.size.X, Puzzle.size.Y);

    private PuzzleConfiguration Puzzle => _options.Configuration;

    /// <summary>The middle of the piece, from the middle of the grid.</summary>
    public Vector2 GetLocalPosition(int index) =>
        PuzzleSize * new Vector2(index % Puzzle.size.X + 0.5f, -(index / Puzzle.size.X) - 0.5f) + Rect.PointAt(Anchor.TopLeft);

    public Vector2 GetPuzzlePosition(int index) => Vector2.Transform(GetLocalPosition(index), WorldMatrix);

    public void OpenPuzzle(int index)
    {
        if (!_cells.Remove(index, out var cell))
            return;
        cell.Destroy();
        Place(_pieces, new PlacedPiece(ShapeOf(index)), index).Flash();
        foreach (var side in Enum.GetValues<Side>())
        {
            if (Neighbour(index, side) is { } neighbour)
                _cells.GetValueOrDefault(neighbour)?.NeighbourSetOpen(Opposite(side));
        }
    }

    private static Side Opposite(Side side) => side switch
    {
        Side.Left => Side.Right,
        Side.Right => Side.Left,
        Side.Top => Side.Bottom,
        _ => Side.Top,
    };

    private T Place<T>(Node layer, T view, int piece)
        where T : Node
    {
        view.Position = GetLocalPosition(piece);
        return layer.Add(view);
    }

    private PieceShape ShapeOf(int piece) => new(Puzzle, _options.Edges, piece, PuzzleSize);

    private bool IsRevealed(int piece) =>
        _options.Progress[piece] > 0 && _options.NewPuzzles.All(queued => queued.PuzzleIndex != piece);

    private IEnumerable<Side> OpenSidesOf(int piece) =>
        Enum.GetValues<Side>().Where(side => Neighbour(piece, side) is not { } neighbour || IsRevealed(neighbour));

    /// <summary>None beyond the picture's border.</summary>
    private int? Neighbour(int piece, Side side)
    {
        var columns = Puzzle.size.X;
        return side switch
        {
            Side.Left when piece % columns > 0 => piece - 1,
            Side.Right when piece % columns < columns - 1 => piece + 1,
            Side.Top when piece >= columns => piece - columns,
            Side.Bottom when piece + columns < Puzzle.GetSize => piece + columns,
            _ => null,
        };
    }
}
