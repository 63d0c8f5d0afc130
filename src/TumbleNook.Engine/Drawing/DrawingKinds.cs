using SkiaSharp;

namespace TumbleNook.Engine.Drawing;

/// <summary>
/// One small drawing of each kind that frames are made of, as the painter and the backdrop draw them. A software GL compiles
/// code for each new way of drawing at its first sight, up to some tens of milliseconds each, and a picture whose width or
/// height is a power of two is another way; drawn once at the start, they are compiled there, and not in the first frames
/// of the world, a window or a board.
/// </summary>
/// <remarks>
/// Mipmapped drawing is left out: only a large landscape that stays shrunk draws so, and its first sight alone compiles for
/// a sixth of a second. So are the ways that the first minutes of a new player do not draw, such as rounded or greyed
/// boxes, greyed pictures a power of two wide or high, and most sliced ones: the code compiled for each is kept in memory.
/// </remarks>
internal static class DrawingKinds
{
    private const int Pixels = 24, PowerOfTwo = 32;

    /// <summary>How a picture lies on the screen: as a text, scaled and flipped, turned.</summary>
    private static readonly SKMatrix[] Placements =
    [
        SKMatrix.CreateTranslation(3, 5),
        SKMatrix.CreateScaleTranslation(0.71f, -0.71f, 1.7f, 30.2f),
        SKMatrix.CreateRotationDegrees(17, 12, 12).PostConcat(SKMatrix.CreateTranslation(1.5f, 2.5f)),
    ];

    private static readonly byte[] Alphas = [255, 140];

    /// <param name="gpu">Where the game's pictures are kept as textures, and these too; none for a bitmap.</param>
    public static void Draw(SKCanvas canvas, GRContext? gpu)
    {
        using var tint = SKColorFilter.CreateBlendMode(new SKColor(0xff, 0xc0, 0x80), SKBlendMode.Modulate);
        using var grey = SKColorFilter.CreateColorMatrix(
            [0.3f, 0.59f, 0.11f, 0, 0, 0.3f, 0.59f, 0.11f, 0, 0, 0.3f, 0.59f, 0.11f, 0, 0, 0, 0, 0, 1, 0]);
        var saved = canvas.Save();
        canvas.ClipRect(SKRect.Create(Pixels * 2.5f, Pixels * 2.5f));
        using (var picture = Picture(gpu, Pixels, Pixels))
        {
            Pictures(canvas, picture, [null, tint, grey], sliced: true);
            Boxes(canvas, picture);
        }

        ReadOnlySpan<(int, int)> sizes = [(PowerOfTwo, Pixels), (Pixels, PowerOfTwo), (PowerOfTwo, PowerOfTwo)];
        foreach (var (width, height) in sizes)
        {
            using var picture = Picture(gpu, width, height);
            Pictures(canvas, picture, [null, tint], sliced: width == Pixels);
        }

        canvas.RestoreToCount(saved);
        using var backdrop = Picture(gpu, Pixels, Pixels);
        Backdrop(canvas, backdrop, tint);
    }

    private static SKSamplingOptions Linear => new(SKFilterMode.Linear, SKMipmapMode.None);

    // Whole, and sliced as a window's frame is drawn: a sliced one is never turned.
    private static void Pictures(SKCanvas canvas, SKImage picture, SKColorFilter?[] filters, bool sliced)
    {
        using var paint = new SKPaint();
        foreach (var placement in Placements)
        {
            foreach (var alpha in Alphas)
            {
                foreach (var filter in filters)
                {
                    canvas.SetMatrix(placement);
                    (paint.Color, paint.ColorFilter) = (SKColors.White.WithAlpha(alpha), filter);
                    canvas.DrawImage(picture, SKRect.Create(Pixels, Pixels), Linear, paint);
                    if (sliced && placement.SkewX == 0)
                    {
                        var (middle, box) = (SKRectI.Create(8, 8, 8, 8), SKRect.Create(Pixels * 1.5f, Pixels));
                        canvas.DrawImageNinePatch(picture, middle, box, SKFilterMode.Linear, paint);
                    }
                }
            }
        }
    }

    // Boxes filled in their colour, and a list's box that clips what is in it.
    private static void Boxes(SKCanvas canvas, SKImage picture)
    {
        using var fill = new SKPaint { IsAntialias = true };
        using var paint = new SKPaint();
        foreach (var placement in Placements.AsSpan(0, 2))
        {
            foreach (var alpha in Alphas)
            {
                canvas.SetMatrix(placement);
                fill.Color = new SKColor(0x80, 0x60, 0x40, alpha);
                canvas.DrawRect(SKRect.Create(Pixels, Pixels / 2), fill);
                paint.Color = SKColors.White.WithAlpha(alpha);
                canvas.Save();
                canvas.ClipRect(SKRect.Create(2.5f, 2.5f, Pixels / 2, Pixels / 2));
                canvas.DrawImage(picture, SKRect.Create(Pixels, Pixels), Linear, paint);
                canvas.Restore();
            }
        }
    }

    // As the renderer fills the margins beside the screen, veiled or not.
    private static void Backdrop(SKCanvas canvas, SKImage picture, SKColorFilter shade)
    {
        using var paint = new SKPaint { ColorFilter = shade };
        var saved = canvas.Save();
        canvas.ClipRect(SKRect.Create(Pixels * 2.5f, Pixels * 2.5f));
        canvas.ClipRect(SKRect.Create(4, 4, Pixels, Pixels), SKClipOperation.Difference);
        canvas.DrawImage(picture, SKRect.Create(1, 1, 9, 9), SKRect.Create(Pixels * 2, Pixels * 2), Linear, paint);
        canvas.DrawColor(new SKColor(0, 0, 0, 60), SKBlendMode.SrcOver);
        canvas.RestoreToCount(saved);
    }

    private static SKImage Picture(GRContext? gpu, int width, int height)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = new SKColor(0x40, 0x90, 0x30, 0xc0), IsAntialias = true })
        {
            canvas.Clear();
            canvas.DrawCircle(width / 2f, height / 2f, Math.Min(width, height) / 2.5f, paint);
        }

        var pixels = SKImage.FromBitmap(bitmap);
        if (gpu?.IsAbandoned != false || pixels.ToTextureImage(gpu, mipmapped: false, budgeted: false) is not { } texture)
            return pixels;
        pixels.Dispose();
        return texture;
    }
}
