namespace TumbleNook.Game.StoryBook.Puzzles;

/// <summary>
/// The cover over a missing piece. It looks like the floor of the puzzle's tray: the picture barely shows through it, and a
/// shadow falls on it from each open side, where the frame or a placed piece stands.
/// </summary>
public sealed class PuzzleGridCell : FigureView
{
    private const float LineWidth = 4;
    private const float ShadowWidth = 20;
    private const float ShadowBlur = 6;

    private static readonly Color Floor = Color.Rgb(0xf0d3a4).WithAlpha(0.9f);

    /// <summary>The lines on the other two sides are its neighbours' to draw.</summary>
    private static readonly Side[] LinedSides = [Side.Right, Side.Bottom];

    private readonly PieceShape _shape;
    private readonly PuzzleConfiguration _puzzle;
    private readonly SortedSet<Side> _openSides;

    public PuzzleGridCell(PieceShape shape, PuzzleConfiguration puzzle, IEnumerable<Side> openSides)
    {
        (_shape, _puzzle, _openSides) = (shape, puzzle, [.. openSides]);
        UpdateView();
    }

    public IReadOnlyCollection<Side> OpenSides => _openSides;

    public void NeighbourSetOpen(Side side)
    {
        if (_openSides.Add(side))
            UpdateView();
    }

    private void UpdateView() => Figure = new Figure(_shape.Outline,
    [
        new Coat(_shape.Outline, Floor),
        .. LinedSides.Except(_openSides).Select(side => new Coat(_shape[side], _puzzle.EdgeColor, LineWidth)),
        .. _openSides.Select(side =>
            new Coat(_shape[side], _puzzle.ShadowColor, ShadowWidth, ShadowBlur, _puzzle.ShadowSize, Clipped: true)),
    ]);
}
