using SkiaSharp;

namespace TumbleNook.Engine.Drawing;

/// <summary>What a node draws with. Coordinates are the node's own; its inherited tint and alpha are applied.</summary>
public sealed class Painter : IDisposable
{
    private const int LargestUntiledPixels = 2600;
    private const int TilePixels = 512;
    private const int MostColorFilters = 512;

    /// <summary>Pictures this near the screen are rasterised ahead, to be ready when they scroll in.</summary>
    private const float LookAheadPixels = 256;

    // Scaling a node reuses its pixels: rasterised smaller when it stays much smaller (a huge picture is mipmapped instead),
    // and rasterised twice as large when much bigger.
    private const float ShrinkBelowScale = 0.6f;
    private const float EnlargeAboveScale = 1.4f;

    private readonly RasterCache _rasters;
    private readonly SKPaint _imagePaint = new();
    private readonly SKPaint _fillPaint = new() { IsAntialias = true };
    private readonly Dictionary<(SKColor Tint, bool Grey), SKColorFilter> _colorFilters = [];
    private readonly List<SKRectI> _tiles = [];
    private readonly Crowd _crowd = new();
    private SKCanvas _canvas = null!;
    private Matrix3x2 _matrix;
    private bool _gathering;
    private Rect _screen;
    private Vector2 _origin;

    internal Painter(RasterCache rasters) => _rasters = rasters;

    /// <summary>A scout draws no picture or text: it orders those that are missing, and waits for none.</summary>
    internal bool IsScout { get; init; }

    /// <summary>
    /// A scout that orders all it is shown, on the screen or not, even for a renderer that does not look ahead.
    /// </summary>
    internal bool OrdersAhead { get; init; }

    internal PaintState State { get; set; }

    /// <summary>Pixels to a unit for a node that is not scaled.</summary>
    internal float ArtScale { get; set; }

    public void DrawFigure(Figure figure)
    {
        if (IsVisible(figure.Bounds))
            DrawRaster(figure, figure.Bounds, snap: false);
    }

    public void FillRect(Rect rect, Color color, float cornerRadius = 0)
    {
        SetMatrix(State.Matrix);
        _fillPaint.Color = ToSkia(color * State.Tint);
        _fillPaint.ColorFilter = State.Grey ? ColorFilter(SKColors.White, grey: true) : null;
        _canvas.DrawRoundRect(ToSkia(rect), cornerRadius, cornerRadius, _fillPaint);
    }

    /// <summary>Confines drawing to the box until <see cref="PopClip"/>.</summary>
    public void PushClip(Rect rect)
    {
        _canvas.Save();
        SetMatrix(State.Matrix);
        _canvas.ClipRect(ToSkia(rect));
    }

    public void PopClip() => _canvas.Restore();

    public void Dispose()
    {
        _crowd.Dispose();
        ClearColorFilters();
        _imagePaint.Dispose();
        _fillPaint.Dispose();
    }

    internal static SKColor ToSkia(Color color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    internal void Begin(SKCanvas canvas, Vector2 origin, Vector2 size) =>
        (_canvas, _origin, _screen) = (canvas, origin, new Rect(Vector2.Zero, size));

    /// <summary>
    /// Until <see cref="DrawCrowd"/>, pictures are gathered, then drawn raster by raster, each raster's copies in one draw:
    /// for particles and the like, which may change their order among themselves.
    /// </summary>
    internal void GatherCrowd() => _gathering = !IsScout;

    internal void DrawCrowd()
    {
        _gathering = false;
        if (!_crowd.IsEmpty)
            _crowd.Draw(_canvas, SKMatrix.CreateTranslation(_origin.X, _origin.Y));
    }

    internal void DrawSprite(SpriteAsset sprite, Rect rect)
    {
        if (sprite.Slice is { } slice && IsVisible(rect))
            DrawSliced(sprite, slice, rect);
        else if (sprite.Slice == null && IsVisible(rect, LookAheadPixels))
            DrawRaster(sprite, rect, snap: false);
    }

    internal void DrawMosaic(MosaicAsset mosaic, Rect rect)
    {
        if (IsVisible(rect))
            DrawRaster(mosaic, rect, snap: false);
    }

    internal void DrawText(TextBlock text, Rect rect)
    {
        if (IsVisible(rect))
            DrawRaster(text, rect, snap: true);
    }

    private static byte Byte(float share) => (byte)(Math.Clamp(share, 0, 1) * 255 + 0.5f);

    private static SKRect ToSkia(Rect rect) => new(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y);

    private static SKSizeI Pixels(Vector2 size) =>
        new(Math.Max((int)MathF.Round(size.X), 1), Math.Max((int)MathF.Round(size.Y), 1));

    private bool IsVisible(Rect rect, float margin = 0) =>
        rect.Size is { X: > 0, Y: > 0 } && (OrdersAhead || rect.Transformed(State.Matrix).Overlaps(_screen.Inset(-margin)));

    private void DrawRaster(IRasterSource source, Rect rect, bool snap)
    {
        var nodeScale = MathF.Sqrt(MathF.Abs(State.Matrix.GetDeterminant())) / ArtScale;
        var sharp = Pixels(rect.Size * ArtScale);
        if (nodeScale > EnlargeAboveScale && Math.Max(sharp.Width, sharp.Height) <= LargestUntiledPixels / 2)
            sharp = Pixels(rect.Size * ArtScale * 2);
        var size = _rasters.SizeFor(source, sharp);
        var shrunk = nodeScale < ShrinkBelowScale;
        var tiled = Math.Max(size.Width, size.Height) > LargestUntiledPixels;

        // Sampling with mipmaps has the software GL compile new shaders, for a tenth of a second, at the first sight of each
        // way of drawing that uses them; so pictures that stay small are made small, which is sharper too.
        SKSizeI? smaller = shrunk && !tiled && size == sharp ? Pixels(rect.Size * ArtScale * Halved(nodeScale)) : null;
        if (smaller is { } small && (!_rasters.MakesAside || _rasters.Has(source, small, SKRectI.Create(small), trim: true)))
            (size, smaller, shrunk) = (small, null, false);

        var matrix = PixelMatrix(rect, new Vector2(size.Width, size.Height));
        if (snap && size == sharp && MathF.Abs(nodeScale - 1) < 0.001f && matrix is { M12: 0, M11: > 0, M22: > 0 })
            matrix = Matrix3x2.CreateTranslation(Vector2.Round(matrix.Translation));
        SetMatrix(matrix);
        PrepareImagePaint();

        if (tiled)
            DrawTiles(source, size, matrix, shrunk);
        else if (!IsVisible(rect))
            Order(source, size, SKRectI.Create(size), trim: true);
        else
            DrawRegion(source, size, SKRectI.Create(size), shrunk && smaller == null, smaller);

        // The power of two nearest to the scale, so that a picture has few sizes as it is zoomed, each within √2 of sharp.
        static float Halved(float scale) => MathF.Pow(2, MathF.Round(MathF.Log2(scale)));
    }

    /// <param name="smaller">The size to make it at for as long as it stays this small: until then it is drawn as it is.</param>
    private void DrawRegion(IRasterSource source, SKSizeI size, SKRectI region, bool mipmapped, SKSizeI? smaller = null)
    {
        if (Fetch(source, size, region, trim: true) is not { Image: { } image } raster)
            return;
        var stays = (mipmapped || smaller != null) && _rasters.StaysShrunk(raster);
        if (stays && smaller is { } small)
            Order(source, small, SKRectI.Create(small), trim: true);
        var mipmaps = stays && mipmapped ? SKMipmapMode.Linear : SKMipmapMode.None;
        var gathered = _gathering && mipmaps == SKMipmapMode.None && !State.Grey
            && _crowd.TryAdd(image, raster.Area, _matrix, ToSkia(State.Tint));
        if (!gathered)
            _canvas.DrawImage(image, raster.Area, new SKSamplingOptions(SKFilterMode.Linear, mipmaps), _imagePaint);
    }

    private void DrawTiles(IRasterSource source, SKSizeI size, Matrix3x2 matrix, bool shrunk)
    {
        if (!Matrix3x2.Invert(matrix, out var toPixels))
            return;
        var seen = _screen.Transformed(toPixels);

        // Asked for together, the missing tiles are made side by side.
        foreach (var tile in TilesUnder(seen.Inset(-LookAheadPixels), size))
            Order(source, size, tile, trim: true);
        foreach (var tile in TilesUnder(seen, size))
            DrawRegion(source, size, tile, shrunk);
    }

    private Raster? Fetch(IRasterSource source, SKSizeI size, SKRectI region, bool trim)
    {
        if (!IsScout)
            return _rasters.Get(source, size, region, trim);
        Order(source, size, region, trim);
        return null;
    }

    private void Order(IRasterSource source, SKSizeI size, SKRectI region, bool trim) =>
        _rasters.Prefetch(source, size, region, trim, ahead: OrdersAhead);

    /// <summary>The result is valid until the next call.</summary>
    private List<SKRectI> TilesUnder(Rect area, SKSizeI size)
    {
        _tiles.Clear();
        for (var y = TileStart(area.Min.Y); y < Math.Min(area.Max.Y, size.Height); y += TilePixels)
        {
            for (var x = TileStart(area.Min.X); x < Math.Min(area.Max.X, size.Width); x += TilePixels)
                _tiles.Add(SKRectI.Intersect(SKRectI.Create(x, y, TilePixels, TilePixels), SKRectI.Create(size)));
        }

        return _tiles;

        static int TileStart(float pixel) => Math.Max((int)pixel / TilePixels, 0) * TilePixels;
    }

    private void DrawSliced(SpriteAsset sprite, Insets slice, Rect rect)
    {
        // A picture sliced only across, like a pill, grows with the height. Borders shrink evenly when they would meet.
        var borderScale = slice.Total.Y == 0
            ? rect.Size.Y / sprite.Size.Y
            : Math.Min(1, MathF.Floor(8 * Math.Min(rect.Size.X / slice.Total.X, rect.Size.Y / slice.Total.Y)) / 8);
        var scale = ArtScale * Math.Max(borderScale, 0.125f);
        var sharp = Pixels(sprite.Size * scale);
        var size = _rasters.SizeFor(sprite, sharp);
        var coarseness = (float)size.Width / sharp.Width;
        scale *= coarseness;
        var middle = SKRectI.Round(new SKRect(
            slice.Left * scale, slice.Top * scale, size.Width - slice.Right * scale, size.Height - slice.Bottom * scale));
        middle = SKRectI.Create(middle.Left, middle.Top, Math.Max(middle.Width, 1), Math.Max(middle.Height, 1));
        if (!SKRectI.Create(size).Contains(middle))
            return;

        var target = rect.Size * ArtScale * coarseness;
        SetMatrix(PixelMatrix(rect, target));
        PrepareImagePaint();
        if (Fetch(sprite, size, SKRectI.Create(size), trim: false) is { Image: { } image })
            _canvas.DrawImageNinePatch(image, middle, SKRect.Create(target.X, target.Y), SKFilterMode.Linear, _imagePaint);
    }

    /// <summary>From pixels that cover the box, y down, to the screen.</summary>
    private Matrix3x2 PixelMatrix(Rect rect, Vector2 pixels) =>
        new Matrix3x2(rect.Size.X / pixels.X, 0, 0, -rect.Size.Y / pixels.Y, rect.Min.X, rect.Max.Y) * State.Matrix;

    private void SetMatrix(Matrix3x2 m)
    {
        _matrix = m;
        _canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31 + _origin.X, m.M12, m.M22, m.M32 + _origin.Y, 0, 0, 1));
    }

    private void PrepareImagePaint()
    {
        var tint = ToSkia(State.Tint);
        _imagePaint.Color = SKColors.White.WithAlpha(tint.Alpha);
        tint = tint.WithAlpha(byte.MaxValue);
        _imagePaint.ColorFilter = tint == SKColors.White && !State.Grey ? null : ColorFilter(tint, State.Grey);
    }

    private SKColorFilter ColorFilter(SKColor tint, bool grey)
    {
        if (_colorFilters.TryGetValue((tint, grey), out var filter))
            return filter;
        if (_colorFilters.Count >= MostColorFilters)
            ClearColorFilters();
        return _colorFilters[(tint, grey)] = grey
            ? SKColorFilter.CreateColorMatrix([.. Luma(tint.Red), .. Luma(tint.Green), .. Luma(tint.Blue), 0, 0, 0, 1, 0])
            : SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);

        static float[] Luma(byte channel) => [0.3f * channel / 255, 0.59f * channel / 255, 0.11f * channel / 255, 0, 0];
    }

    private void ClearColorFilters()
    {
        foreach (var filter in _colorFilters.Values)
            filter.Dispose();
        _colorFilters.Clear();
    }
}
