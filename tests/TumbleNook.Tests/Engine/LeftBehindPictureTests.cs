/*
 * Checks which pictures a renderer keeps in memory after a change of scene. Tests load a scene,
 * draw it into a throwaway bitmap and read HeldBytes, then load another scene, draw that and call
 * DropLeftBehind. The order matters: the renderer learns what is in use from what is drawn, so the
 * new scene must be drawn before the drop.
 */
using SkiaSharp;

namespace TumbleNook.Tests.Engine;

public sealed class LeftBehindPictureTests : EngineTest
{
    private const int Width = 540, Height = 960;
    /// <summary>
    /// A screen at four bytes a pixel is 540 × 960 × 4 = 2,073,600 bytes, and an eighth of it is
    /// 259,200.
    /// </summary>
    private const long Screen = Width * Height * 4, EighthOfScreen = Screen / 8;

    /// <summary>Opaque to its edges, and at the canvas's scale 720 × 1260 pixels.</summary>
    private static readonly SpriteId Landscape = new("board/backgrounds/default");

    private static readonly SpriteId Prop = new("world/props/oak");

    public LeftBehindPictureTests()
    {
        Host.Stage.Resize(Width, Height);
        Host.Stage.Scenes.Register("meadow", () => new Canvas(1).With(new Image(Landscape), new Image(Prop)));
        Host.Stage.Scenes.Register("empty", () => new Node());

        // Two dozen pictures each, of other sizes in each scene: more than four screens together.
        Host.Stage.Scenes.Register("older", () => Crowd(first: 320));
        // Starting one wider gives odd widths here and even ones in the older crowd, so the two
        // scenes share no picture of the same size.
        Host.Stage.Scenes.Register("newer", () => Crowd(first: 321));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void WhatAScenesCurtainHidAsItWasMadeGoesOnceAnotherSceneIsDrawn(bool covered, int shareKept)
    {
        using var renderer = new Renderer(Host.Stage);
        var (meadow, empty, dropped) = HeldAcrossAChangeOfScene(renderer, covered);

        Assert.True(meadow > EighthOfScreen, $"the meadow holds {meadow} bytes");
        // Drawing another scene frees nothing by itself; the bytes go only in the drop that
        // follows.
        Assert.Equal(meadow, empty);
        Assert.Equal(meadow * shareKept, dropped);
    }

    [Fact]
    public void APictureThatIsStillDrawnAfterTheChangeStays()
    {
        // This canvas belongs to the stage and not to the meadow, so the landscape is still drawn
        // in the empty scene.
        Canvas.Add(new Image(Landscape));
        using var renderer = new Renderer(Host.Stage);
        var (meadow, _, dropped) = HeldAcrossAChangeOfScene(renderer, covered: true);

        // Only a floor is asked for, since the meadow's other picture is no longer drawn and may
        // go.
        Assert.True(dropped > EighthOfScreen, $"{dropped} of the meadow's {meadow} bytes are kept");
    }

    [Fact]
    public void OfTheSmallPicturesLeftBehindTheLatestDrawnAreKeptUpToAFewScreens()
    {
        using var renderer = new Renderer(Host.Stage);
        Host.Stage.Scenes.Load("older");
        Draw(renderer);
        Host.Stage.Scenes.Load("newer");
        Draw(renderer);
        var both = renderer.HeldBytes;
        Host.Stage.Scenes.Load("empty");
        Draw(renderer);
        renderer.DropLeftBehind();
        var kept = renderer.HeldBytes;
        Host.Stage.Scenes.Load("newer");
        Draw(renderer);

        Assert.True(both > 4 * Screen, $"both crowds hold {both} bytes");
        // Between 6,220,800 and 8,294,400 bytes: the drop must come down to the limit without
        // emptying far below it.
        Assert.InRange(kept, 3 * Screen, 4 * Screen);
        // Drawing the newer crowd again adds nothing, so all its pictures were among those kept.
        // Had one been dropped in favour of an older one, it would have to be made again and the
        // count would rise.
        Assert.Equal(kept, renderer.HeldBytes);
    }

    private static Canvas Crowd(int first)
    {
        var crowd = new Canvas(1);
        // Two dozen widths in steps of 2, from 320 to 366 for the older crowd. The height is 1.75
        // times the width, which is the landscape's own shape: 1260 / 720.
        for (var width = first; width < first + 48; width += 2)
            crowd.Add(new Image(Landscape, width, width * 1.75f));
        return crowd;
    }

    /// <summary>
    /// What the renderer holds with the meadow drawn, then with an empty scene drawn, then once that has dropped. The meadow is
    /// drawn as it is built, and then once more.
    /// </summary>
    private (long Meadow, long Empty, long Dropped) HeldAcrossAChangeOfScene(Renderer renderer, bool covered)
    {
        Host.Stage.Scenes.Load("meadow");
        // Set before the first drawing, so that the pictures are made while the curtain hides
        // them. It is lifted for the second drawing, which shows the meadow as a player would see
        // it.
        Host.Stage.Covered = covered;
        Draw(renderer);
        Host.Stage.Covered = false;
        Draw(renderer);
        var meadow = renderer.HeldBytes;
        Host.Stage.Scenes.Load("empty");
        Draw(renderer);
        var empty = renderer.HeldBytes;
        renderer.DropLeftBehind();
        return (meadow, empty, renderer.HeldBytes);
    }

    /// <summary>
    /// The bitmap is thrown away after each drawing, so what carries over between calls is what the
    /// renderer itself holds.
    /// </summary>
    private static void Draw(Renderer renderer)
    {
        using var bitmap = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        renderer.Draw(canvas);
    }
}
