using System.Runtime.InteropServices;
using SkiaSharp;

namespace TumbleNook.Engine.Drawing;

/// <summary>
/// Keeps pictures and texts as pixels at the sizes they are shown, and drops the longest unused beyond a budget.
/// </summary>
internal sealed class RasterCache(GRContext? gpu) : IDisposable
{
    private const int BudgetInScreens = 16;
    private const int BytesPerPixel = 4;
    private const long UploadBytesPerFrame = 1 << 20;

    /// <summary>A screen that has kept its size for this long is no longer being dragged to another.</summary>
    private const int ResizeSettleFrames = 10;

    private const int FramesBeforeShrinking = 15;

    /// <summary>
    /// Of the pictures that scenes left behind and that were not made while the screen was covered, the latest used are kept
    /// up to this many screens: the windows and texts that come back at the next win, the art of a scene seen without a cover.
    /// </summary>
    private const int LeftBehindScreens = 4;

    /// <summary>Ticking counters make a new text every frame; they must not pile up for as long as the budget allows.</summary>
    private const int MostRasters = 2000;

    /// <summary>Drawn in place of a picture that is not made yet: nothing.</summary>
    private static readonly Raster Unready = new(null, SKRectI.Empty);

    private readonly Dictionary<Key, Raster> _rasters = [];
    private readonly Dictionary<Key, Order> _prefetched = [];
    private readonly Dictionary<IRasterSource, SKSizeI> _sizesBeforeResize = [];
    private Vector2 _screen;
    private long _bytes;
    private long _frame;
    private long _resizeFrame;
    private long _sceneFrame;
    private bool _pictureMissed;

    /// <summary>A picture is needed that nobody has ordered. Raised at most once in a frame, and not for a mere text.</summary>
    public event Action? FirstPictureMissed;

    public long Bytes => _bytes;

    /// <summary>For the rest of this frame, which nobody sees, pictures that are still being made are left out.</summary>
    public bool LeavesOutUnmade { get; set; }

    private long BudgetBytes => (long)(_screen.X * _screen.Y) * BytesPerPixel * BudgetInScreens;

    public void BeginFrame(Vector2 screen)
    {
        (_pictureMissed, LeavesOutUnmade) = (false, false);
        if (screen != _screen && gpu != null)
            HoldSizes();
        else if (_frame == _resizeFrame + ResizeSettleFrames)
            _sizesBeforeResize.Clear();
        _screen = screen;
    }

    /// <summary>A new scene is built: what no later frame draws was left behind by the scene before.</summary>
    public void SceneChanged() => _sceneFrame = _frame;

    /// <summary>
    /// Drops the pictures that no frame has drawn since the scene changed: those made while the screen was covered, as a scene
    /// is built behind a curtain, which is where they will be made again when it comes back; and the longest unused of the
    /// rest beyond a few screens. What frames before the change ordered ahead and none has drawn goes too, unless it is still
    /// being made.
    /// </summary>
    public void DropLeftBehind()
    {
        var leftBehind = _rasters.Where(entry => entry.Value.LastUsed < _sceneFrame).OrderBy(entry => entry.Value.LastUsed)
            .ToList();
        var over = leftBehind.Where(entry => !entry.Value.MadeCovered).Sum(entry => entry.Value.Bytes)
            - ((long)(_screen.X * _screen.Y) * BytesPerPixel * LeftBehindScreens);
        foreach (var (key, raster) in leftBehind)
        {
            if (raster.MadeCovered)
            {
                Drop(key, raster);
            }
            else if (over > 0)
            {
                Drop(key, raster);
                over -= raster.Bytes;
            }
        }

        foreach (var (key, order) in _prefetched)
        {
            if (order.Ordered >= _sceneFrame || !order.Work.IsCompletedSuccessfully)
                continue;
            _prefetched.Remove(key);
            order.Work.Result.Image?.Dispose();
        }
    }

    /// <summary>The size to ask for: while a window is being resized, the pixels it already has are stretched instead.</summary>
    public SKSizeI SizeFor(IRasterSource source, SKSizeI wanted) => _sizesBeforeResize.GetValueOrDefault(source, wanted);

    /// <summary>The <paramref name="region"/> of the source when the whole of it is <paramref name="size"/> pixels.</summary>
    /// <param name="trim">Cuts transparent margins off, which saves filling them every frame.</param>
    public Raster Get(IRasterSource source, SKSizeI size, SKRectI region, bool trim)
    {
        var key = new Key(source, size.Width, size.Height, region.Left, region.Top, trim);
        if (!_rasters.TryGetValue(key, out var raster))
        {
            if (!_pictureMissed && source is not TextBlock && !_prefetched.ContainsKey(key))
            {
                _pictureMissed = true;
                FirstPictureMissed?.Invoke();
            }

            if (LeavesOutUnmade && _prefetched.TryGetValue(key, out var made) && !made.Work.IsCompleted)
                return Unready;
            _prefetched.Remove(key, out var order);
            raster = Keep(key, order.Job?.Take() ?? Rasterise(source, size, region, trim), _frame);
        }

        raster.LastUsed = _frame;
        return raster;
    }

    /// <summary>Pictures are made on other threads, and a frame may draw before they are ready. Only a window does so.</summary>
    public bool MakesAside => gpu != null;

    /// <summary>Whether the region is made, so that drawing it now waits for nothing.</summary>
    public bool Has(IRasterSource source, SKSizeI size, SKRectI region, bool trim)
    {
        var key = new Key(source, size.Width, size.Height, region.Left, region.Top, trim);
        return _rasters.ContainsKey(key) || _prefetched.TryGetValue(key, out var order) && order.Work.IsCompletedSuccessfully;
    }

    /// <summary>
    /// Has another thread rasterise a region that is about to be needed. Only a window looks ahead; but what the game asks
    /// for <paramref name="ahead"/> of showing it is made in any case.
    /// </summary>
    public void Prefetch(IRasterSource source, SKSizeI size, SKRectI region, bool trim, bool ahead = false)
    {
        var key = new Key(source, size.Width, size.Height, region.Left, region.Top, trim);
        if (_rasters.TryGetValue(key, out var raster))
            raster.LastUsed = _frame;
        else if ((gpu != null || ahead) && !_prefetched.ContainsKey(key))
            _prefetched[key] = new Order(MakingOf(source, size, region, trim), _frame);
    }

    /// <summary>
    /// Notes that the raster is drawn much smaller than it is, and tells whether that has lasted long enough to pay for a
    /// smaller raster, or mipmaps. In a window that opens or closes it has not.
    /// </summary>
    public bool StaysShrunk(Raster raster)
    {
        var since = raster.Shrunk is { } run && run.Last >= _frame - 1 ? run.First : _frame;
        raster.Shrunk = (since, _frame);
        return gpu == null || _frame - since >= FramesBeforeShrinking;
    }

    public void EndFrame()
    {
        KeepSomePrefetched();
        if (_bytes > BudgetBytes || _rasters.Count > MostRasters)
            Evict();
        _frame++;
    }

    public void Dispose()
    {
        var works = _prefetched.Values.Select(order => order.Work).ToList();
        Task.WaitAny(Task.WhenAll(works));
        foreach (var work in works.Where(work => work.IsCompletedSuccessfully))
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
            {
                (left, top, right, bottom) =
                    (Math.Min(left, first), Math.Min(top, y), Math.Max(right, row.LastIndexOfAnyExcept(0u)), y);
            }
        }

        return right < 0
            ? SKRectI.Empty
            : SKRectI.Intersect(new SKRectI(left - 1, top - 1, right + 2, bottom + 2), bitmap.Info.Rect);
    }

    /// <summary>
    /// Made apart from <see cref="Prefetch"/>, which every frame calls for pictures it already has: a method whose parameters
    /// a lambda captures allocates their closure as it begins, whether the lambda is made or not.
    /// </summary>
    private static Making MakingOf(IRasterSource source, SKSizeI size, SKRectI region, bool trim) =>
        new(() => Rasterise(source, size, region, trim));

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

    /// <param name="used">The frame that drew it, or that ordered it ahead.</param>
    private Raster Keep(Key key, Raster raster, long used)
    {
        // Outside Skia's own budget, which is then left to bound the textures that it keeps for reuse.
        if (gpu != null && raster.Image?.ToTextureImage(gpu, mipmapped: false, budgeted: false) is { } texture)
        {
            raster.Image.Dispose();
            raster = raster with { Image = texture };
        }

        raster.LastUsed = used;
        raster.MadeCovered = LeavesOutUnmade;
        _bytes += raster.Bytes;
        return _rasters[key] = raster;
    }

    // A failed one stays, to be reported if it is ever drawn.
    private void KeepSomePrefetched()
    {
        var enough = _bytes + UploadBytesPerFrame;
        foreach (var (key, order) in _prefetched)
        {
            if (!order.Work.IsCompletedSuccessfully || _bytes >= enough)
                continue;
            Keep(key, order.Work.Result, order.Ordered);
            _prefetched.Remove(key);
        }
    }

    private void HoldSizes()
    {
        _resizeFrame = _frame;
        foreach (var (key, raster) in _rasters)
        {
            if (raster.LastUsed == _frame - 1 && key.Width >= _sizesBeforeResize.GetValueOrDefault(key.Source).Width)
                _sizesBeforeResize[key.Source] = new SKSizeI(key.Width, key.Height);
        }
    }

    private void Evict()
    {
        var unused = _rasters.Where(entry => entry.Value.LastUsed < _frame).OrderBy(entry => entry.Value.LastUsed);
        foreach (var (key, raster) in unused)
        {
            if (_bytes <= BudgetBytes * 7 / 8 && _rasters.Count <= MostRasters * 7 / 8)
                break;
            Drop(key, raster);
        }
    }

    private void Drop(Key key, Raster raster)
    {
        _rasters.Remove(key);
        _bytes -= raster.Bytes;
        raster.Image?.Dispose();
    }

    /// <param name="Ordered">The frame that asked for it.</param>
    private readonly record struct Order(Making Job, long Ordered)
    {
        public Task<Raster> Work => Job.Work;
    }

    /// <summary>
    /// A raster that the pool's threads are asked to make. A frame that needs it before any of them has begun makes it itself,
    /// rather than wait behind the work queued there before it, and the pool's turn then finds it taken.
    /// </summary>
    private sealed class Making
    {
        private readonly TaskCompletionSource<Raster> _made = new();
        private readonly Func<Raster> _make;
        private int _taken;

        public Making(Func<Raster> make)
        {
            _make = make;
            ThreadPool.UnsafeQueueUserWorkItem(static making => making.TryMake(), this, preferLocal: false);
        }

        public Task<Raster> Work => _made.Task;

        /// <summary>The raster: waited for while another thread makes it, made here if none has begun.</summary>
        public Raster Take()
        {
            TryMake();
            return _made.Task.GetAwaiter().GetResult();
        }

        // A fault is kept, and thrown where the raster is taken.
        private void TryMake()
        {
            if (Interlocked.Exchange(ref _taken, 1) != 0)
                return;
            try
            {
                _made.SetResult(_make());
            }
            catch (Exception problem)
            {
                _made.SetException(problem);
            }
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

    /// <summary>Made while nobody could see the screen, as when a scene is built behind a curtain.</summary>
    public bool MadeCovered { get; set; }

    /// <summary>The latest unbroken run of frames that drew it much smaller than it is.</summary>
    public (long First, long Last)? Shrunk { get; set; }
}
