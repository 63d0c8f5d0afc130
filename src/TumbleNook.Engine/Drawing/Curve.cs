namespace TumbleNook.Engine.Drawing;

/// <summary>A chain of cubic Bézier segments: its start, then two handles and an end for each segment.</summary>
public sealed class Curve(IEnumerable<Vector2> points)
{
    public IReadOnlyList<Vector2> Points { get; } = [.. points];

    /// <summary>A box that holds it, not always the smallest.</summary>
    public Rect Bounds => new(Points.Aggregate(Vector2.Min), Points.Aggregate(Vector2.Max));

    public static Curve Line(Vector2 from, Vector2 to) => new([from, from, to, to]);

    public Curve Reversed() => new(Points.Reverse());

    /// <summary>This curve and then another, which starts where this one ends.</summary>
    public Curve Then(Curve next) => new(Points.Concat(next.Points.Skip(1)));
}
