using SkiaSharp;

namespace TumbleNook.Engine.Drawing;

/// <summary>Draws a stage on a Skia canvas: the window's, when given its GL context, or a bitmap's.</summary>
public sealed class Renderer : IDisposable
{
    /// <summary>The backdrop is rasterised at this fraction of the window's pixels, which also softens it.</summary>
    private const int BackdropSoftness = 4;

    /// <summary>
    /// A window dragged to another size makes a new raster only at every step of this many pixels. The cache's own holding of
    /// sizes during a resize would not do: the scene draws the same picture at another size.
    /// </summary>
    private const int BackdropHeightStep = 64;

    /// <summary>The backdrop is dark already: with all of a window's veil it would go black, and look like a bar again.</summary>
    private const float BackdropVeilShare = 0.5f;

    /// <summary>Dark enough that the screen in the middle stands out as the place to look.</summary>
    private static readonly SKColor BackdropShade = new(0x52, 0x50, 0x5c);

    private readonly Stage _stage;
    private readonly GRContext? _gpu;
    private readonly RasterCache _rasters;
    private readonly PaintPass _drawing;
    private readonly PaintPass _scouting;
    private readonly PaintPass _ahead;
    private readonly SKNoDrawCanvas _nowhere = new(1, 1);

    private readonly SKPaint _backdropPaint = new()
    {
        ColorFilter = SKColorFilter.CreateBlendMode(BackdropShade, SKBlendMode.Modulate),
    };

    public Renderer(Stage stage, GRContext? gpu = null)
    {
        (_stage, _gpu) = (stage, gpu);
        _rasters = new RasterCache(gpu);
        _drawing = new PaintPass(stage, new Painter(_rasters));
        _scouting = new PaintPass(stage, new Painter(_rasters) { IsScout = true });
        _ahead = new PaintPass(stage, new Painter(_rasters) { IsScout = true, OrdersAhead = true });
        stage.AheadOrdered += MakeAhead;
        stage.Scenes.SceneLoaded += _rasters.SceneChanged;
        if (gpu == null)
            return;

        // New pictures come in crowds, as when a window opens. Ordered all at once, they are made side by side.
        _rasters.FirstPictureMissed += () => _scouting.Run(_nowhere, Vector2.Zero);
        stage.Assets.DrawsEveryFrame = true;
    }

    /// <summary>The pixels of pictures and texts that are kept between frames, ready to draw.</summary>
    public long HeldBytes => _rasters.Bytes;

    /// <summary>
    /// Lets go of what the scenes before the one now open drew and it does not: what they made behind a curtain, which will be
    /// made behind it again, and the rest beyond a few screens. Call it once the new scene has been drawn, as when memory is
    /// handed back.
    /// </summary>
    public void DropLeftBehind() => _rasters.DropLeftBehind();

    /// <summary>
    /// Draws a little of every kind of drawing that frames are made of, so that a software GL compiles its code for them here,
    /// before anything is shown, and not in the first frame of each new sight. The canvas is to be cleared after.
    /// </summary>
    public void DrawEveryKind(SKCanvas canvas) => DrawingKinds.Draw(canvas, _gpu);

    /// <summary>Draws over what the canvas holds, with the screen's upper left corner at <paramref name="origin"/>.</summary>
    /// <param name="window">The canvas's size, when the stage's <see cref="Backdrop"/> is to fill what the screen leaves.</param>
    public void Draw(SKCanvas canvas, Vector2 origin = default, Vector2? window = null)
    {
        _stage.Layout();
        _rasters.BeginFrame(_stage.ScreenSize);
        if (window is { } room && _stage.Backdrop is { Sprite.IsNone: false } backdrop)
            DrawBackdrop(canvas, backdrop, origin, room);

        // The margins beside a cover are seen.
        _rasters.LeavesOutUnmade = _stage.Covered;
        _drawing.Run(canvas, origin);

        // Ordered before this renderer was made: after what the frame itself needs.
        MakeAhead();
        _rasters.EndFrame();
    }

    public void Dispose()
    {
        _stage.AheadOrdered -= MakeAhead;
        _stage.Scenes.SceneLoaded -= _rasters.SceneChanged;
        _backdropPaint.Dispose();
        _drawing.Dispose();
        _scouting.Dispose();
        _ahead.Dispose();
        _nowhere.Dispose();
        _rasters.Dispose();
    }

    private void MakeAhead()
    {
        if (_stage.Ahead.Count == 0)
            return;
        _stage.Layout();
        foreach (var node in _stage.Ahead)
        {
            if (node.IsOnStage)
                _ahead.RunAhead(_nowhere, node);
        }

        _stage.Ahead.Clear();
    }

    // The screen covers its own part of the window, so only the rest is filled.
    private void DrawBackdrop(SKCanvas canvas, Backdrop backdrop, Vector2 origin, Vector2 window)
    {
        var screen = SKRect.Create(origin.X, origin.Y, _stage.ScreenSize.X, _stage.ScreenSize.Y);
        if (screen.Left <= 0 && screen.Top <= 0 && screen.Right >= window.X && screen.Bottom >= window.Y)
            return;

        // Depends on the window's size only, so that the raster stays the same while the focus moves and the camera zooms.
        var sprite = _stage.Assets.Sprite(backdrop.Sprite);
        var fitted = Math.Min(sprite.Size.Y, sprite.Size.X * window.Y / window.X);
        var wantedHeight = window.Y / BackdropSoftness * sprite.Size.Y / Math.Min(backdrop.Height, fitted);
        var height = (int)MathF.Ceiling(wantedHeight / BackdropHeightStep) * BackdropHeightStep;
        var size = new SKSizeI(Math.Max((int)(sprite.Size.X * height / sprite.Size.Y), 1), height);
        var pixelsPerUnit = size.Height / sprite.Size.Y;
        if (_rasters.Get(sprite, size, SKRectI.Create(size), trim: false) is not { Image: { } image } raster)
            return;

        var part = new Vector2(window.X, window.Y) / window.Y * Math.Min(backdrop.View, fitted) * pixelsPerUnit;
        var corner = Vector2.Clamp(
            (backdrop.Focus * pixelsPerUnit) - (part / 2) - new Vector2(raster.Area.Left, raster.Area.Top),
            Vector2.Zero,
            Vector2.Max(new Vector2(image.Width, image.Height) - part, Vector2.Zero));
        var saved = canvas.Save();
        canvas.ClipRect(screen, SKClipOperation.Difference);
        canvas.DrawImage(
            image,
            SKRect.Create(corner.X, corner.Y, part.X, part.Y),
            SKRect.Create(0, 0, window.X, window.Y),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None),
            _backdropPaint);
        if (_stage.BackdropVeil is { A: > 0 } veil)
            canvas.DrawColor(Painter.ToSkia(veil with { A = veil.A * BackdropVeilShare }), SKBlendMode.SrcOver);
        canvas.RestoreToCount(saved);
    }
}
