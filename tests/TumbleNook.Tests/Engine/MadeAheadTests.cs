/*
 * Checks that pictures ordered with MakeAhead are made while their nodes are still hidden, at the
 * size they are later shown, and are held only once. A test orders them on the stage, draws frames
 * with a renderer and reads its HeldBytes to tell what has been made. The order may come before
 * the renderer exists or after it. Pixels of the drawn bitmaps then tell whether the pictures
 * really show.
 */
using System.Diagnostics;
using SkiaSharp;

namespace TumbleNook.Tests.Engine;

public sealed class MadeAheadTests : EngineTest
{
    private const int Width = 540, Height = 960;

    /// <summary>Opaque to its edges, and at the canvas's scale 720 × 1260 pixels.</summary>
    private static readonly SpriteId Landscape = new("board/backgrounds/default");

    /// <summary>
    /// Four bytes a pixel: 4 × 720 × 1260 = 3,628,800.
    /// </summary>
    private static readonly long LandscapeBytes = 4L * 720 * 1260;

    public MadeAheadTests()
    {
        Host.Stage.Resize(Width, Height);
        Host.Stage.Assets.DrawsEveryFrame = true;
    }

    public enum Hidden
    {
        Inactive,
        FadedOut,
        ScaledToNothing,
        OffTheScreen,
        UnderAnInactiveParent,
    }

    [Theory]
    [InlineData(Hidden.Inactive, false)]
    [InlineData(Hidden.FadedOut, false)]
    [InlineData(Hidden.ScaledToNothing, false)]
    [InlineData(Hidden.OffTheScreen, false)]
    [InlineData(Hidden.UnderAnInactiveParent, false)]
    [InlineData(Hidden.Inactive, true)]
    public void AHiddenPictureIsMadeAheadAtTheSizeItIsThenShown(Hidden hidden, bool askedBeforeTheRenderer)
    {
        var holder = Canvas.Add(new Widget { Active = hidden != Hidden.UnderAnInactiveParent });
        var image = holder.Add(new Image(Landscape));
        // Choosing an arm already hides the image, since Hide runs its first action at once and
        // hands back the second for later. The last arm hides nothing, because the holder was
        // created inactive.
        Action show = hidden switch
        {
            Hidden.Inactive => Hide(() => image.Active = false, () => image.Active = true),
            Hidden.FadedOut => Hide(() => image.Alpha = 0, () => image.Alpha = 1),
            Hidden.ScaledToNothing => Hide(() => image.Scale = Vector2.Zero, () => image.Scale = Vector2.One),
            Hidden.OffTheScreen => Hide(() => image.Position = new Vector2(0, 5000), () => image.Position = Vector2.Zero),
            _ => () => holder.Active = true,
        };

        // Here the order goes to the parent, so it has to reach the image below it.
        var ahead = hidden == Hidden.UnderAnInactiveParent ? (Node)holder : image;
        if (askedBeforeTheRenderer)
            Host.Stage.MakeAhead(ahead);
        using var renderer = new Renderer(Host.Stage);
        Draw(renderer).Dispose();
        if (!askedBeforeTheRenderer)
        {
            // A frame makes nothing for a hidden picture, so whatever is held later comes from the
            // order.
            Assert.Equal(0, renderer.HeldBytes);
            Host.Stage.MakeAhead(ahead);
        }

        DrawUntilHeld(renderer);
        Assert.Equal(LandscapeBytes, renderer.HeldBytes);

        // Shown, it draws the same pixels and makes no others.
        show();
        using var bitmap = Draw(renderer);
        Assert.Equal(LandscapeBytes, renderer.HeldBytes);
        Assert.Equal(255, bitmap.GetPixel(Width / 2, Height / 2).Alpha);
    }

    [Fact]
    public void PicturesDrawnBeforeTheirTurnAheadComeAreMadeByTheFrameAndKeptOnce()
    {
        // Ordered together, most are still queued when the next frame meets them, and that frame makes those itself.
        var holder = Canvas.Add(new Widget { Active = false });
        // Twelve icons to a row, 45 units apart: icon 13 lands at (45, 45).
        foreach (var (icon, i) in Host.Stage.Assets.SpritesIn("icons").Select((icon, i) => (icon, i)))
            holder.Add(new Image(icon, 40, 40).At(i % 12 * 45, i / 12 * 45));
        using var renderer = new Renderer(Host.Stage);
        Host.Stage.MakeAhead(holder);
        Draw(renderer).Dispose();

        holder.Active = true;
        using var drawn = Draw(renderer);
        using var reference = new Renderer(Host.Stage);
        using var expected = Draw(reference);

        Assert.Equal(expected.Bytes, drawn.Bytes);
        // The reference renderer was given no order ahead, so a picture held twice would show as a
        // surplus here.
        Assert.Equal(reference.HeldBytes, renderer.HeldBytes);
    }

    private static Action Hide(Action hide, Action show)
    {
        hide();
        return show;
    }

    /// <summary>
    /// Returns as soon as anything is held. After ten seconds it gives up without a word, and the
    /// caller's check of the size then fails.
    /// </summary>
    private static void DrawUntilHeld(Renderer renderer)
    {
        var patience = Stopwatch.StartNew();
        while (renderer.HeldBytes == 0 && patience.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(5);
            using var _ = Draw(renderer);
        }
    }

    private static SKBitmap Draw(Renderer renderer)
    {
        var bitmap = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        renderer.Draw(canvas);
        return bitmap;
    }
}
