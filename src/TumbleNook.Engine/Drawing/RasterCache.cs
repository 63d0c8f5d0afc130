using System.Runtime.InteropServices;
using SkiaSharp;

namespace TumbleNook.Engine.Drawing;

/// <summary>
/// Keeps pictures and texts as pixels at the sizes they are shown, and drops the longest unused beyond a budget.
/// </summary>
internal sealed class RasterCache(GRContext? gpu) : IDisposable
{
    private const long BudgetBytes = 72L << 20;

    /// <summary>Ticking counters make a new text every frame; they must not pile up for as long as the budget allows.</summary>
    private const int MostRasters = 2000;

    private readonly Dictionary<Key, Raster> _rasters = [];
    private readonly Dictionary<Key, Task<Raster>> _prefetched = [];
    private long _bytes;
    private long _frame;

    /// <summary>The <paramref name="region"/> of the source when the whole of it is <paramref name="size"/> pixels.</summary>
    /// <param name="trim">Cuts transparent margins off, which saves filling them every frame.</param>
    public Raster Get(IRasterSource source, SKSizeI size, SKRectI region, bool trim)
    {
        var key = new Key(source, size.Width, size.Height, region.Left, region.Top, trim);
        if (!_rasters.TryGetValue(key, out var raster))
        {
            _prefetched.Remove(key, out var work);
            raster = Keep(key, work?.GetAwaiter().GetResult() ?? Rasterise(source, size, region, trim));
        }

        raster.LastUsed = _frame;
        return raster;
    }

    /// <summary>Has another thread rasterise a trimmed region that is about to be needed. Only a window looks ahead.</summary>
    public void Prefetch(IRasterSource source, SKSizeI size, SKRectI region)
    {
        var key = new Key(source, size.Width, size.Height, region.Left, region.Top, Trimmed: true);
        if (_rasters.TryGetValue(key, out var raster))
            raster.LastUsed = _frame;
        else if (gpu != null && !_prefetched.ContainsKey(key))
            _prefetched[key] = RasteriseAside(source, size, region);
    }

    public void EndFrame()
    {
        KeepOnePrefetched();
        if (_bytes > BudgetBytes || _rasters.Count > MostRasters)
            Evict();
        _frame++;
    }

    public void Dispose()
    {
        Task.WaitAny(Task.WhenAll(_prefetched.Values));
        foreach (var work in _prefetched.Values.Where(work => work.IsCompletedSuccessfully))
            work.Result.Image?.Dispose();
        _prefetched.Clear();
        foreach (var raster in _rasters.Values)
            raster.Image?.Dispose();
        _rasters.Clear();
        _bytes = 0;
    }

    // The box of the visible pixels with a clear pixel around it, so that its edges filter smoothly.
    private static SKRectI VisibleArea(SKBitmap bitmap)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var (left, top, right, bottom) = (bitmap.Width, bitmap.Height, -1, -1);
        for (var y = 0; y < bitmap.Height; y++)
        {
            var row = pixels.Slice(y * bitmap.Width, bitmap.Width);
            if (row.IndexOfAnyExcept(0u) is >= 0 and var first)
                (left, top, right, bottom) =
                    (Math.Min(left, first), Math.Min(top, y), Math.Max(right, row.LastIndexOfAnyExcept(0u)), y);
        }

        return right < 0
            ? SKRectI.Empty
            : SKRectI.Intersect(new SKRectI(left - 1, top - 1, right + 2, bottom + 2), bitmap.Info.Rect);
    }

    private static Task<Raster> RasteriseAside(IRasterSource source, SKSizeI size, SKRectI region) =>
        Task.Run(() => Rasterise(source, size, region, trim: true));

    private static Raster Rasterise(IRasterSource source, SKSizeI size, SKRectI region, bool trim)
    {
        using var bitmap = new SKBitmap(region.Width, region.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Translate(-region.Left, -region.Top);
            canvas.Scale(size.Width / source.Size.X, size.Height / source.Size.Y);
            source.Render(canvas);
        }

        var area = trim ? VisibleArea(bitmap) : bitmap.Info.Rect;
        if (area.IsEmpty)
            return new Raster(null, area);
        using var whole = bitmap.PeekPixels();
        using var pixels = whole.ExtractSubset(area);
        area.Offset(region.Location);
        return new Raster(SKImage.FromPixelCopy(pixels), area);
    }

    private Raster Keep(Key key, Raster raster)
    {
        if (gpu != null && raster.Image?.ToTextureImage(gpu) is { } texture)
        {
            raster.Image.Dispose();
            raster = raster with { Image = texture };
        }

        raster.LastUsed = _frame;
        _bytes += raster.Bytes;
        return _rasters[key] = raster;
    }

    // One upload to a frame. A failed one stays, to be reported if it is ever drawn.
    private void KeepOnePrefetched()
    {
        foreach (var (key, work) in _prefetched)
        {
            if (!work.IsCompletedSuccessfully)
                continue;
            Keep(key, work.Result);
            _prefetched.Remove(key);
            return;
        }
    }

    private void Evict()
    {
        var unused = _rasters.Where(entry => entry.Value.LastUsed < _frame).OrderBy(entry => entry.Value.LastUsed);
        foreach (var (key, raster) in unused)
        {
            if (_bytes <= BudgetBytes * 3 / 4 && _rasters.Count <= MostRasters * 3 / 4)
                break;
            _rasters.Remove(key);
            _bytes -= raster.Bytes;
            raster.Image?.Dispose();
        }
    }

    private readonly record struct Key(IRasterSource Source, int Width, int Height, int Left, int Top, bool Trimmed);
}

/// <param name="Image">None when nothing is visible.</param>
/// <param name="Area">Where the image lies among the source's pixels.</param>
internal sealed record Raster(SKImage? Image, SKRectI Area)
{
    public long Bytes => 4L * Area.Width * Area.Height;

    public long LastUsed { get; set; }
}
