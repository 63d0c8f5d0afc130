using SkiaSharp;
using TumbleNook.Tools;

namespace TumbleNook.Tests.Engine;

/// <summary>A burst is drawn in few draws: each particle must still show where, as large and in the colour it is.</summary>
public sealed class ParticleDrawingTests : EngineTest
{
    private const int Width = 540, Height = 960;
    private const float PixelsPerUnit = 0.5f;

    private static readonly SpriteId Star = new("board/effects/star");

    /// <summary>Born where the emitter is, unturned, at one size, and never moving.</summary>
    private static readonly ParticleStyle Still = new(Star) { Size = 120, StartScale = (1, 1), Seconds = (60, 60) };

    public ParticleDrawingTests() => Host.Stage.Resize(Width, Height);

    [Theory]
    [InlineData(0, 1, 0, 0)]
    [InlineData(90, 1, 300, -500)]
    [InlineData(30, 1.5f, -250, 400)]
    [InlineData(-135, 0.6f, 120, 700)]
    public void AParticleIsDrawnAroundItsEmitterAtItsSizeTurnedWithIt(float degrees, float scale, float x, float y)
    {
        Canvas.Add(new Particles(Still) { Position = new Vector2(x, y), Rotation = degrees, Scale = new Vector2(scale) })
            .Burst(1);
        using var bitmap = Draw(Host);

        // The star's own middle, a little off its box's, turns and grows with it; y is down on the screen.
        var (middle, count) = Painted(bitmap);
        var (atOne, countAtOne) = Unturned();
        var off = atOne - new Vector2(Width / 2f, Height / 2f);
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        var expected = new Vector2(Width / 2f + (x * PixelsPerUnit), Height / 2f - (y * PixelsPerUnit))
            + (scale * new Vector2((off.X * cos) + (off.Y * sin), (off.Y * cos) - (off.X * sin)));
        Assert.True(Vector2.Distance(expected, middle) < 0.75f, $"drawn around {middle}, not {expected}");

        // The star covers the same share of its box at any turn.
        Assert.InRange(count / (scale * scale), 0.9f * countAtOne, 1.1f * countAtOne);
    }

    [Fact]
    public void AParticleTakesItsColourAndFade()
    {
        var style = Still with { Colors = [new Color(1, 0, 0, 0.5f)] };
        Canvas.Add(new Particles(style)).Burst(1);
        using var tinted = Draw(Host);
        using var plainHost = new HeadlessHost(Repository.Content, Path.GetTempPath());
        plainHost.Stage.Resize(Width, Height);
        plainHost.Stage.Root.Add(new Canvas(0)).Add(new Particles(Still)).Burst(1);
        using var plain = Draw(plainHost);

        var (shown, brightest) = (0, 0);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var (red, white) = (tinted.GetPixel(x, y), plain.GetPixel(x, y));
                Assert.True(red.Green <= 1 && red.Blue <= 1, $"{red} at ({x}, {y}) is not red");
                Assert.InRange(red.Alpha, (white.Alpha / 2) - 2, (white.Alpha / 2) + 2);
                (shown, brightest) = (shown + (red.Alpha > 0 ? 1 : 0), Math.Max(brightest, red.Red));
            }
        }

        Assert.True(shown > 100 && brightest > 100, $"{shown} pixels shown, the brightest red {brightest}");
    }

    /// <summary>Far more than one draw takes, and a few: a copy lost between draws, or one too many, shows.</summary>
    [Fact]
    public void ABigBurstIsDrawnAsTheSameParticlesInSmallBursts()
    {
        var style = Still with { Area = new Vector2(1000, 1800), Colors = [Color.White, new Color(0.3f, 0.8f, 1, 0.6f)] };
        Canvas.Add(new Particles(style)).Burst(600);
        using var whole = Draw(Host);
        using var otherHost = new HeadlessHost(Repository.Content, Path.GetTempPath());
        otherHost.Stage.Resize(Width, Height);
        var canvas = otherHost.Stage.Root.Add(new Canvas(0));
        for (var i = 0; i < 6; i++)
            canvas.Add(new Particles(style)).Burst(100);
        using var parts = Draw(otherHost);

        Assert.Equal(parts.Bytes, whole.Bytes);
        Assert.True(Painted(whole).Count > Width * Height / 4, "the burst covers a good part of the screen");
    }

    /// <summary>A particle in the middle of the screen, neither turned nor scaled.</summary>
    private static (Vector2 Middle, int Count) Unturned()
    {
        using var host = new HeadlessHost(Repository.Content, Path.GetTempPath());
        host.Stage.Resize(Width, Height);
        host.Stage.Root.Add(new Canvas(0)).Add(new Particles(Still)).Burst(1);
        using var bitmap = Draw(host);
        return Painted(bitmap);
    }

    private static SKBitmap Draw(HeadlessHost host)
    {
        using var renderer = new Renderer(host.Stage);
        var bitmap = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        renderer.Draw(canvas);
        return bitmap;
    }

    /// <summary>The middle of the shown pixels, weighed by their opacity, and how many are mostly opaque.</summary>
    private static (Vector2 Middle, int Count) Painted(SKBitmap bitmap)
    {
        var (sum, weight, count) = (Vector2.Zero, 0f, 0);
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                var alpha = bitmap.GetPixel(x, y).Alpha;
                (sum, weight) = (sum + (new Vector2(x + 0.5f, y + 0.5f) * alpha), weight + alpha);
                count += alpha >= 128 ? 1 : 0;
            }
        }

        return (weight == 0 ? new Vector2(float.NaN) : sum / weight, count);
    }
}
