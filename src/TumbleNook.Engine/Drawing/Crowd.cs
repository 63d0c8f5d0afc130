using System.Runtime.InteropServices;
using SkiaSharp;

namespace TumbleNook.Engine.Drawing;

/// <summary>
/// Pictures gathered to be drawn together: each raster's copies, every one with its own place, turn, size and tint, in one draw.
/// Each draw costs the game's thread its recording and the GL's set-up, and a burst of particles would otherwise be dozens of
/// them. Copies of different rasters are drawn raster by raster, so a crowd is for what may change its order among itself.
/// </summary>
internal sealed class Crowd : IDisposable
{
    /// <summary>A draw takes at most this many copies; the arrays it takes are kept in powers of two up to it.</summary>
    private const int MostInOneDraw = 256;

    /// <summary>How far from a turn and an even scale a copy's transform may be, as a share of its scale, to join.</summary>
    private const float Skew = 0.03f;

    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    private readonly List<Copy> _copies = [];
    private readonly Batch?[] _batches = new Batch?[BitOperations.Log2(MostInOneDraw) + 1];
    private readonly SKPaint _paint = new();

    public bool IsEmpty => _copies.Count == 0;

    /// <summary>
    /// Takes the copy, unless its transform is not a turn with an even scale. Where <paramref name="toScreen"/> is the
    /// transform from the raster's pixels, whose box is <paramref name="area"/>, to the canvas.
    /// </summary>
    public bool TryAdd(SKImage image, SKRectI area, Matrix3x2 toScreen, SKColor tint)
    {
        var (cos, sin) = ((toScreen.M11 + toScreen.M22) / 2, (toScreen.M12 - toScreen.M21) / 2);
        var scale = MathF.Sqrt((cos * cos) + (sin * sin));
        if (MathF.Abs(toScreen.M11 - toScreen.M22) + MathF.Abs(toScreen.M12 + toScreen.M21) > Skew * scale || scale == 0)
            return false;

        // The nearest turn and scale, about the picture's middle, which stays where it was.
        var middle = new Vector2(area.MidX, area.MidY);
        var place = Vector2.Transform(middle, toScreen);
        var half = new Vector2(area.Width, area.Height) / 2;
        var corner = place - new Vector2((cos * half.X) - (sin * half.Y), (sin * half.X) + (cos * half.Y));
        _copies.Add(new Copy(image, new SKRect(0, 0, area.Width, area.Height), new(cos, sin, corner.X, corner.Y), tint));
        return true;
    }

    /// <summary>Draws and forgets the copies, with the canvas's matrix set to <paramref name="matrix"/>.</summary>
    public void Draw(SKCanvas canvas, SKMatrix matrix)
    {
        canvas.SetMatrix(matrix);
        var copies = CollectionsMarshal.AsSpan(_copies);
        for (var first = 0; first < copies.Length; first++)
        {
            if (copies[first].Image is not { } image)
                continue;
            var taken = 0;
            for (var i = first; i < copies.Length; i++)
            {
                if (copies[i].Image != image)
                    continue;
                if (taken == MostInOneDraw)
                {
                    DrawBatch(canvas, image, taken);
                    taken = 0;
                }

                _batches[^1] ??= new Batch(MostInOneDraw);
                _batches[^1]!.Set(taken++, copies[i]);
                copies[i].Image = null;
            }

            DrawBatch(canvas, image, taken);
        }

        _copies.Clear();
    }

    public void Dispose() => _paint.Dispose();

    // Gathered in the largest batch, then drawn from the smallest that holds them, the rest of it left empty.
    private void DrawBatch(SKCanvas canvas, SKImage image, int count)
    {
        var size = (int)BitOperations.RoundUpToPowerOf2((uint)count);
        var batch = _batches[BitOperations.Log2((uint)size)] ??= new Batch(size);
        if (batch != _batches[^1])
            batch.CopyFrom(_batches[^1]!, count);
        batch.ClearFrom(count);
        canvas.DrawAtlas(image, batch.Sprites, batch.Transforms, batch.Tints, SKBlendMode.Modulate, Sampling, _paint);
    }

    private record struct Copy(SKImage? Image, SKRect Sprite, SKRotationScaleMatrix Transform, SKColor Tint);

    /// <summary>Arrays of one length, for the draw takes whole arrays; an empty copy draws nothing.</summary>
    private sealed class Batch(int size)
    {
        public SKRect[] Sprites { get; } = new SKRect[size];

        public SKRotationScaleMatrix[] Transforms { get; } = new SKRotationScaleMatrix[size];

        public SKColor[] Tints { get; } = new SKColor[size];

        public void Set(int index, in Copy copy) =>
            (Sprites[index], Transforms[index], Tints[index]) = (copy.Sprite, copy.Transform, copy.Tint);

        public void CopyFrom(Batch other, int count)
        {
            other.Sprites.AsSpan(0, count).CopyTo(Sprites);
            other.Transforms.AsSpan(0, count).CopyTo(Transforms);
            other.Tints.AsSpan(0, count).CopyTo(Tints);
        }

        public void ClearFrom(int count)
        {
            Sprites.AsSpan(count).Clear();
            Transforms.AsSpan(count).Clear();
            Tints.AsSpan(count).Clear();
        }
    }
}
