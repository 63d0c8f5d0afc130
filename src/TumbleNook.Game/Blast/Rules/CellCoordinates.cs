namespace TumbleNook.Game.Blast.Rules;

/// <summary>A board position: X grows to the right and Y upward from the bottom-left corner.</summary>
public readonly record struct CellCoordinates(int X, int Y)
{
    public static readonly CellCoordinates NeighborTop = new(0, 1);
    public static readonly CellCoordinates NeighborBottom = new(0, -1);
    public static readonly CellCoordinates NeighborLeft = new(-1, 0);
    public static readonly CellCoordinates NeighborRight = new(1, 0);

    private static readonly CellCoordinates[] NeighborOffsets = [NeighborTop, NeighborBottom, NeighborLeft, NeighborRight];

    /// <summary>Top, bottom, left, right. Searches visit neighbours in this order, so it shows in their results.</summary>
    public static ReadOnlySpan<CellCoordinates> Neighbors => NeighborOffsets;

    public static CellCoordinates operator +(CellCoordinates a, CellCoordinates b) => new(a.X + b.X, a.Y + b.Y);

    public static CellCoordinates operator -(CellCoordinates a, CellCoordinates b) => new(a.X - b.X, a.Y - b.Y);

    /// <summary>The position nearest to a point in board units; halves go to the even neighbour.</summary>
    public static CellCoordinates Round(float x, float y) => new((int)MathF.Round(x), (int)MathF.Round(y));

    /// <summary>The Manhattan distance.</summary>
    public int DistanceTo(CellCoordinates target) => Math.Abs(X - target.X) + Math.Abs(Y - target.Y);

    public bool IsInside(int width, int height) => X >= 0 && X < width && Y >= 0 && Y < height;

    public override int GetHashCode() => unchecked(X * 397) ^ Y;

    public override string ToString() => $"{nameof(CellCoordinates)} [{X}, {Y}]";
}
