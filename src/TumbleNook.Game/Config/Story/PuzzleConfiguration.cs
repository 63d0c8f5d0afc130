namespace TumbleNook.Game.Config.Story;

/// <summary>A picture cut into a grid. Pieces are numbered row by row from the top left.</summary>
public sealed class PuzzleConfiguration
{
    public PuzzleSize size { get; init; }

    public Color EdgeColor { get; init; } = Color.Black;

    public SpriteId background { get; init; }

    public Color ShadowColor { get; init; }

    public Vector2 ShadowSize { get; init; }

    /// <summary>First the edges under the pieces, then those to their right, each in piece order.</summary>
    public EdgeConfiguration[] Edges { get; init; } = [new()];

    /// <summary>Groups of pieces that open before the rest.</summary>
    public PuzzleZoneInfo[] Zones { get; init; } = [];

    public int GetSize => size.X * size.Y;

    public int HorizontalEdgesCount => size.X * (size.Y - 1);

    public int VerticalEdgesCount => size.Y * (size.X - 1);

    public EdgeConfiguration? GetLeftEdge(int piece) => piece % size.X > 0 ? GetRightEdge(piece - 1) : null;

    public EdgeConfiguration? GetRightEdge(int piece) =>
        piece % size.X < size.X - 1 ? Edges.ElementAtOrDefault(HorizontalEdgesCount + piece - piece / size.X) : null;

    public EdgeConfiguration? GetTopEdge(int piece) => piece >= size.X ? GetBottomEdge(piece - size.X) : null;

    public EdgeConfiguration? GetBottomEdge(int piece) => piece < HorizontalEdgesCount ? Edges.ElementAtOrDefault(piece) : null;
}

/// <summary>Columns and rows.</summary>
public readonly record struct PuzzleSize(int X, int Y);

/// <param name="type">An index into <see cref="PuzzleEdgesDic.PuzzleEdges"/>.</param>
/// <param name="flipX">Mirrored across the edge, so that the knob points the other way.</param>
/// <param name="flipY">Mirrored along the edge.</param>
public sealed record EdgeConfiguration(int type = 0, bool flipX = false, bool flipY = false);

public sealed record PuzzleZoneInfo(int[] puzzles);
