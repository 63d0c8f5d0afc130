/*
 * Checks that a picture drawn far below its full size fills the box it should and is held at about
 * that size, not at full size. Each case draws one frame, measures the opaque pixels and compares
 * the renderer's HeldBytes with the shown area.
 */
using SkiaSharp;

namespace TumbleNook.Tests.Engine;

public sealed class ShrunkPictureTests : EngineTest
{
    private const int Width = 540, Height = 960;

    /// <summary>Opaque to its edges, and at the canvas's scale 720 × 1260 pixels.</summary>
    private static readonly SpriteId Landscape = new("board/backgrounds/default");

    public ShrunkPictureTests() => Host.Stage.Resize(Width, Height);

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.4f)]
    [InlineData(0.55f)]
    [InlineData(0.12f)]
    public void APictureShownSmallIsKeptAtAboutItsShownSizeAndFillsItsBox(float scale)
    {
        Canvas.Add(new Image(Landscape).Scaled(scale));
        using var renderer = new Renderer(Host.Stage);
        using var bitmap = Draw(renderer);

        var shown = new SKSizeI((int)(720 * scale), (int)(1260 * scale));
        var box = Painted(bitmap);
        Assert.InRange(box.Width, shown.Width - 2, shown.Width + 2);
        Assert.InRange(box.Height, shown.Height - 2, shown.Height + 2);
        // At a scale of 0.25 the picture shows 180 × 315 pixels, so at most 453,600 bytes may be
        // held. At full size it would take 3,628,800.
        Assert.InRange(renderer.HeldBytes, 1, 2 * 4L * shown.Width * shown.Height);
    }

    private SKBitmap Draw(Renderer renderer)
    {
        var bitmap = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        renderer.Draw(canvas);
        return bitmap;
    }

    private static SKRectI Painted(SKBitmap bitmap)
    {
        // The bounds start inside out, so a bitmap with nothing opaque yields a negative width and
        // fails the range check.
        var (left, top, right, bottom) = (bitmap.Width, bitmap.Height, -1, -1);
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                if (bitmap.GetPixel(x, y).Alpha < 128)
                    continue;
                (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
            }
        }

        return new SKRectI(left, top, right + 1, bottom + 1);
    }
}
