using SkiaSharp;

namespace TumbleNook.Engine.Drawing;

/// <summary>
/// One small drawing of each kind that frames are made of, as the painter and the backdrop draw them. A software GL compiles
/// code for each new way of drawing at its first sight, up to some tens of milliseconds each; drawn once at the start, they
/// are compiled there, and not in the first frames of the world, a window or a board.
/// </summary>
/// <remarks>
/// Mipmapped drawing is left out: only a large landscape that stays shrunk draws so, and its first sight alone compiles for
/// a sixth of a second.
/// </remarks>
internal static class DrawingKinds
{
    private const int Pixels = 24;

    /// <summary>The ways a picture lies on the screen: at its own pixels, enlarged, shrunk and flipped, turned.</summary>
    private static readonly SKMatrix[] Placements =
    [
        SKMatrix.CreateTranslation(3, 5),
        SKMatrix.CreateScaleTranslation(1.37f, 1.37f, 2.3f, 4.6f),
        SKMatrix.CreateScaleTranslation(0.41f, -0.41f, 1.7f, 30.2f),
        SKMatrix.CreateRotationDegrees(17, 12, 12).PostConcat(SKMatrix.CreateTranslation(1.5f, 2.5f)),
    ];

    private static readonly byte[] Alphas = [255, 140];

    /// <param name="gpu">Where the game's pictures are kept as textures, and this one too; none for a bitmap.</param>
    public static void Draw(SKCanvas canvas, GRContext? gpu)
    {
        using var picture = Picture(gpu);
        using var tint = SKColorFilter.CreateBlendMode(new SKColor(0xff, 0xc0, 0x80), SKBlendMode.Modulate);
        using var grey = SKColorFilter.CreateColorMatrix(
            [0.3f, 0.59f, 0.11f, 0, 0, 0.3f, 0.59f, 0.11f, 0, 0, 0.3f, 0.59f, 0.11f, 0, 0, 0, 0, 0, 1, 0]);
        using var paint = new SKPaint();
        using var fill = new SKPaint { IsAntialias = true };
        var saved = canvas.Save();
        canvas.ClipRect(SKRect.Create(Pixels * 2.5f, Pixels * 2.5f));
        foreach (var placement in Placements)
        {
            foreach (var alpha in Alphas)
            {
                foreach (var filter in (SKColorFilter?[])[null, tint, grey])
                {
                    canvas.SetMatrix(placement);
                    (paint.Color, paint.ColorFilter) = (SKColors.White.WithAlpha(alpha), filter);
                    canvas.DrawImage(picture, SKRect.Create(Pixels, Pixels), Linear, paint);
                    canvas.DrawImageNinePatch(
                        picture, SKRectI.Create(8, 8, 8, 8), SKRect.Create(Pixels * 1.5f, Pixels), SKFilterMode.Linear, paint);

                    // Boxes are filled in their colour, greyed or not.
                    fill.Color = new SKColor(0x80, 0x60, 0x40, alpha);
                    fill.ColorFilter = filter == tint ? null : filter;
                    canvas.DrawRoundRect(SKRect.Create(Pixels, Pixels / 2), 5, 5, fill);
                    canvas.DrawRect(SKRect.Create(Pixels, Pixels / 2), fill);

                    // A list's box within a node that may be turned or scaled.
                    canvas.Save();
                    canvas.ClipRect(SKRect.Create(2.5f, 2.5f, Pixels / 2, Pixels / 2));
                    canvas.DrawImage(picture, SKRect.Create(Pixels, Pixels), Linear, paint);
                    canvas.Restore();
                }
            }
        }

        canvas.RestoreToCount(saved);
        Backdrop(canvas, picture, tint);
    }

    private static SKSamplingOptions Linear => new(SKFilterMode.Linear, SKMipmapMode.None);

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

    private static SKImage Picture(GRContext? gpu)
    {
        using var bitmap = new SKBitmap(Pixels, Pixels, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = new SKColor(0x40, 0x90, 0x30, 0xc0), IsAntialias = true })
        {
            canvas.Clear();
            canvas.DrawCircle(Pixels / 2f, Pixels / 2f, Pixels / 2.5f, paint);
        }

        var pixels = SKImage.FromBitmap(bitmap);
        if (gpu?.IsAbandoned != false || pixels.ToTextureImage(gpu, mipmapped: false, budgeted: false) is not { } texture)
            return pixels;
        pixels.Dispose();
        return texture;
    }
}
