using SkiaSharp;
using Svg.Skia;

namespace TumbleNook.Engine.Drawing;

/// <summary>Anything the raster cache can turn into pixels.</summary>
internal interface IRasterSource
{
    Vector2 Size { get; }

    /// <summary>Draws it from (0, 0) to <see cref="Size"/>, y down.</summary>
    void Render(SKCanvas canvas);
}

/// <summary>A vector picture. Its SVG is parsed when it is first drawn, or ahead of that on any thread.</summary>
internal sealed class SpriteAsset(string file, Vector2 size, Insets? slice, Func<string> readSvg) : IRasterSource, IDisposable
{
    private readonly Lock _parsing = new();
    private SKPicture? _picture;

    public Vector2 Size => size;

    /// <summary>The borders that keep their size when the picture is stretched.</summary>
    public Insets? Slice => slice;

    public Vector2 Pivot { get; init; }

    public void Render(SKCanvas canvas) => canvas.DrawPicture(Parse());

    public SKPicture Parse()
    {
        lock (_parsing)
            return _picture ??= Record();
    }

    public void Dispose() => _picture?.Dispose();

    // Recorded again with a spatial index, so that one tile of a huge picture replays only its own shapes.
    private SKPicture Record()
    {
        using var svg = new SKSvg();
        var parsed = svg.FromSvg(readSvg()) ?? throw new ContentException(file, "", "expected an SVG picture");
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(size.X, size.Y), useRTree: true);
        canvas.Scale(size.X / parsed.CullRect.Width, size.Y / parsed.CullRect.Height);
        parsed.Playback(canvas);
        return recorder.EndRecording();
    }
}
