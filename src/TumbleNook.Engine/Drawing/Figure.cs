using SkiaSharp;

namespace TumbleNook.Engine.Drawing;

/// <summary>
/// A picture that is made in code: coats of paint on a closed outline. Like a sprite it is rasterised once, so its clips and
/// blurs cost nothing after the first frame. To change it, make another.
/// </summary>
public sealed class Figure(Curve outline, params Coat[] coats) : IRasterSource
{
    /// <summary>Room for the paint that spills over the outline.</summary>
    private const float Margin = 8;

    /// <summary>In the units of its curves.</summary>
    public Rect Bounds { get; } = outline.Bounds.Inset(-Margin);

    Vector2 IRasterSource.Size => Bounds.Size;

    void IRasterSource.Render(SKCanvas canvas)
    {
        canvas.Scale(1, -1);
        canvas.Translate(-Bounds.Min.X, -Bounds.Max.Y);
        using var inside = ToPath(outline);
        foreach (var coat in coats)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            using var path = ToPath(coat.Curve);
            using var blur = coat.Blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, coat.Blur) : null;
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Color = Painter.ToSkia(coat.Color),
                IsStroke = coat.Width > 0,
                StrokeWidth = coat.Width,
                StrokeCap = SKStrokeCap.Round,
                StrokeJoin = SKStrokeJoin.Round,
                MaskFilter = blur,
            };
            if (coat.Clipped)
                canvas.ClipPath(inside, antialias: true);
            canvas.Translate(coat.Offset.X, coat.Offset.Y);
            canvas.DrawPath(path, paint);
        }
    }

    private static SKPath ToPath(Curve curve)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(Point(0));
        for (var end = 3; end < curve.Points.Count; end += 3)
            path.CubicTo(Point(end - 2), Point(end - 1), Point(end));
        return path.Detach();

        SKPoint Point(int index) => new(curve.Points[index].X, curve.Points[index].Y);
    }
}

/// <summary>A line of that width along a curve; without a width, the area within the curve.</summary>
/// <param name="Clipped">Stays inside the figure's outline.</param>
public readonly record struct Coat(
    Curve Curve, Color Color, float Width = 0, float Blur = 0, Vector2 Offset = default, bool Clipped = false);
