namespace TumbleNook.Engine.Drawing;

/// <summary>An upright box from its lower left to its upper right corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) / 2;

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    /// <summary>The point at a share of the width and height: (0, 0) is the lower left corner, (1, 1) the upper right.</summary>
    public Vector2 PointAt(Vector2 share) => Min + Size * share;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Overlaps(Rect other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    public Rect Inset(Insets by) => new(Min + new Vector2(by.Left, by.Bottom), Max - new Vector2(by.Right, by.Top));

    /// <summary>The largest centred box of that shape that lies inside this one.</summary>
    public Rect Fit(Vector2 shape) => Around(Center, shape * Math.Min(Size.X / shape.X, Size.Y / shape.Y));

    /// <summary>The smallest centred box of that shape that covers this one.</summary>
    public Rect Cover(Vector2 shape) => Around(Center, shape * Math.Max(Size.X / shape.X, Size.Y / shape.Y));

    /// <summary>The upright box around the transformed corners.</summary>
    public Rect Transformed(Matrix3x2 matrix)
    {
        var reach = Vector2.Abs(new Vector2(matrix.M11, matrix.M12)) * Math.Abs(Size.X)
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22)) * Math.Abs(Size.Y);
        return Around(Vector2.Transform(Center, matrix), reach);
    }
}
