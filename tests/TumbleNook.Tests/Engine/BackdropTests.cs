/*
 * Checks what a window wider than the game shows beside it. The stage is 60 pixels wide with a
 * white box over all of it, and Window draws it in the middle of a black bitmap of 180, so columns
 * 0 to 59 and 120 to 179 are margins. Tests compare pixels of two such bitmaps, taken before and
 * after one change to the stage.
 */
using SkiaSharp;

namespace TumbleNook.Tests.Engine;

public sealed class BackdropTests : EngineTest
{
    private const int ScreenWidth = 60, WindowWidth = 180, Height = 100;
    private static readonly SpriteId Landscape = new("board/backgrounds/default");

    public BackdropTests()
    {
        Host.Stage.Resize(ScreenWidth, Height);
        Canvas.Add(new Box(Color.White).Stretched());
    }

    [Fact]
    public void TheScenesPictureFillsTheMarginsDarkAndTheScreenKeepsItsOwn()
    {
        // Taken before a backdrop is set, so its margins show only the black that the canvas was
        // cleared to.
        using var plain = Window();
        Host.Stage.ShowBackdrop(new Backdrop(Landscape, float.MaxValue));
        using var lent = Window();

        Assert.Equal([SKColors.Black], Colours(plain, 0, ScreenWidth).Distinct());
        Assert.All(Colours(lent, ScreenWidth, 2 * ScreenWidth), colour => Assert.Equal(SKColors.White, colour));
        var margins = Colours(lent, 0, ScreenWidth).Concat(Colours(lent, 2 * ScreenWidth, WindowWidth)).ToList();
        // More than 20 colours tells a picture from a flat fill.
        Assert.True(margins.Distinct().Count() > 20, "the margins show a picture");
        Assert.All(margins, colour => Assert.True(Brightness(colour) < 0.5f, $"{colour} is too bright for a margin"));
    }

    [Fact]
    public void AWindowsVeilDarkensTheMarginsToo()
    {
        Host.Stage.ShowBackdrop(new Backdrop(Landscape, float.MaxValue));
        using var open = Window();
        Host.Stage.BackdropVeil = Color.Black with { A = 0.7f };
        using var veiled = Window();

        var before = Colours(open, 0, ScreenWidth).Average(Brightness);
        // A black layer of alpha 0.7 at full strength would leave 0.3 of the light. The range asks
        // for 0.5 to 0.8 of it, so the margins must darken, but by less than that.
        Assert.InRange(Colours(veiled, 0, ScreenWidth).Average(Brightness), before * 0.5f, before * 0.8f);
    }

    /// <summary>
    /// The mean of the three channels, from 0 to 1: red 51, green 102 and blue 153 give 306 / 765 =
    /// 0.4.
    /// </summary>
    private static float Brightness(SKColor colour) => (colour.Red + colour.Green + colour.Blue) / (3 * 255f);

    /// <summary>
    /// Reads whole columns from left up to but not including right.
    /// </summary>
    private static IEnumerable<SKColor> Colours(SKBitmap bitmap, int left, int right) =>
        Enumerable.Range(left, right - left).SelectMany(x => Enumerable.Range(0, Height).Select(y => bitmap.GetPixel(x, y)));

    // The screen in the middle of a window three times its width, as a desktop window places it.
    private SKBitmap Window()
    {
        var bitmap = new SKBitmap(WindowWidth, Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        using var renderer = new Renderer(Host.Stage);
        // The offset puts the screen one screen's width from the left edge. The caller owns the
        // bitmap and disposes it.
        renderer.Draw(canvas, new Vector2(ScreenWidth, 0), new Vector2(WindowWidth, Height));
        return bitmap;
    }
}
