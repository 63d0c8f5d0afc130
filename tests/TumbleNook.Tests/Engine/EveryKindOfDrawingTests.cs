/*
 * Checks that the renderer's warm-up, DrawEveryKind, does not alter the frames that follow. One
 * canvas goes through the warm-up, is cleared and gets a frame; a second, untouched canvas gets
 * the same frame from the same renderer, and the pixels must match.
 */
using SkiaSharp;

namespace TumbleNook.Tests.Engine;

public sealed class EveryKindOfDrawingTests : EngineTest
{
    private const int Width = 120, Height = 200;

    public EveryKindOfDrawingTests()
    {
        Host.Stage.Resize(Width, Height);
        Canvas.Add(new Box(new Color(0.2f, 0.5f, 0.8f)).Stretched());
    }

    [Fact]
    public void TheDrawingsAtTheStartLeaveNothingOnTheCanvasOrInItsStateForTheFirstFrame()
    {
        using var renderer = new Renderer(Host.Stage);
        using var warmed = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(warmed);
        canvas.Clear(SKColors.Black);
        var saves = canvas.SaveCount;

        renderer.DrawEveryKind(canvas);
        // Copied now, because the clear below wipes what the warm-up drew.
        var drawn = Pixels(warmed);
        // A save left open, a transform or a clip would shift or cut later frames, and clearing
        // the canvas does not undo these.
        Assert.Equal(saves, canvas.SaveCount);
        Assert.Equal(SKMatrix.Identity, canvas.TotalMatrix);
        Assert.Equal(SKRectI.Create(Width, Height), canvas.DeviceClipBounds);

        canvas.Clear(SKColors.Black);
        renderer.Draw(canvas);
        using var fresh = new SKBitmap(Width, Height);
        using (var freshCanvas = new SKCanvas(fresh))
        {
            freshCanvas.Clear(SKColors.Black);
            renderer.Draw(freshCanvas);
        }

        // Guards against an empty pass: a warm-up that drew nothing would meet the other checks
        // too.
        Assert.Contains(drawn, colour => colour != SKColors.Black);
        Assert.Equal(Pixels(fresh), Pixels(warmed));
    }

    private static SKColor[] Pixels(SKBitmap bitmap) => bitmap.Pixels;
}
