namespace TumbleNook.Game.StoryBook.Puzzles;

public enum Side
{
    Left = 0,
    Right = 1,
    Top = 2,
    Bottom = 3,
}

/// <summary>
/// The four cuts around one piece, about its middle. Two neighbours trace the cut between them from the same record and in the
/// same direction, downwards or to the right, so they always fit.
/// </summary>
public sealed class PieceShape
{
    private readonly Curve[] _sides;

    public PieceShape(PuzzleConfiguration puzzle, PuzzleEdgeInfo[] edges, int piece, Vector2 size)
    {
        var box = Rect.Around(Vector2.Zero, size);
        var (topLeft, bottomRight) = (box.PointAt(Anchor.TopLeft), box.PointAt(Anchor.BottomRight));
        var depth = Math.Min(size.X, size.Y);
        _sides =
        [
            Cut(puzzle.GetLeftEdge(piece), topLeft, box.Min, depth * Vector2.UnitX),
            Cut(puzzle.GetRightEdge(piece), box.Max, bottomRight, depth * Vector2.UnitX),
            Cut(puzzle.GetTopEdge(piece), topLeft, box.Max, -depth * Vector2.UnitY),
            Cut(puzzle.GetBottomEdge(piece), box.Min, bottomRight, -depth * Vector2.UnitY),
        ];
        Outline = this[Side.Top].Then(this[Side.Right]).Then(this[Side.Bottom].Reversed()).Then(this[Side.Left].Reversed());

        Curve Cut(EdgeConfiguration? edge, Vector2 from, Vector2 to, Vector2 across)
        {
            if (edge == null)
                return Curve.Line(from, to);
            var points = edges[edge.type].Edge;
            var along = edge.flipY ? points.Reverse().Select(point => point with { X = 1 - point.X }) : points;
            return new Curve(along.Select(point => Vector2.Lerp(from, to, point.X) + across * (edge.flipX ? -point.Y : point.Y)));
        }
    }

    public Curve Outline { get; }

    public Curve this[Side side] => _sides[(int)side];
}
