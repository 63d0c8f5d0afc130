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
    private const int MostIdleScenes = 6;

    /// <summary>A landscape larger than this is too slow to parse a second time.</summary>
    private const float LargestForgettable = 3000;

    private readonly Lock _parsing = new();
    private SKPicture? _picture;
    private int _renderers;
    private int _idleScenes;

    public Vector2 Size => size;

    /// <summary>The borders that keep their size when the picture is stretched.</summary>
    public Insets? Slice => slice;

    public Vector2 Pivot { get; init; }

    public long ParsedBytes => Volatile.Read(ref _picture)?.ApproximateBytesUsed ?? 0;

    public void Render(SKCanvas canvas)
    {
        Interlocked.Increment(ref _renderers);
        try
        {
            canvas.DrawPicture(Parse());
        }
        finally
        {
            Interlocked.Decrement(ref _renderers);
        }
    }

    public SKPicture Parse()
    {
        lock (_parsing)
        {
            _idleScenes = 0;
            return _picture ??= Record();
        }
    }

    /// <summary>Counts a change of scene. After a few without being rasterised, the parsed picture is dropped.</summary>
    public void Age()
    {
        if (Math.Max(size.X, size.Y) > LargestForgettable || !_parsing.TryEnter())
            return;
        if (++_idleScenes > MostIdleScenes && Volatile.Read(ref _renderers) == 0)
        {
            _picture?.Dispose();
            _picture = null;
        }

        _parsing.Exit();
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
