using SkiaSharp;

namespace TumbleNook.Engine.Drawing;

/// <summary>Draws a stage on a Skia canvas: the window's, when given its GL context, or a bitmap's.</summary>
public sealed class Renderer : IDisposable
{
    private readonly Stage _stage;
    private readonly RasterCache _rasters;
    private readonly PaintPass _drawing;
    private readonly PaintPass _scouting;
    private readonly SKNoDrawCanvas _nowhere = new(1, 1);

    public Renderer(Stage stage, GRContext? gpu = null)
    {
        _stage = stage;
        _rasters = new RasterCache(gpu);
        _drawing = new PaintPass(stage, new Painter(_rasters));
        _scouting = new PaintPass(stage, new Painter(_rasters) { IsScout = true });
        if (gpu == null)
            return;

        // New pictures come in crowds, as when a window opens. Ordered all at once, they are made side by side.
        _rasters.FirstPictureMissed += () => _scouting.Run(_nowhere, Vector2.Zero);
        stage.Assets.DrawsEveryFrame = true;
    }

    /// <summary>The pixels of pictures and texts that are kept between frames, ready to draw.</summary>
    public long HeldBytes => _rasters.Bytes;

    /// <summary>Draws over what the canvas holds, with the screen's upper left corner at <paramref name="origin"/>.</summary>
    public void Draw(SKCanvas canvas, Vector2 origin = default)
    {
        _stage.Layout();
        _rasters.BeginFrame(_stage.ScreenSize);
        _drawing.Run(canvas, origin);
        _rasters.EndFrame();
    }

    public void Dispose()
    {
        _drawing.Dispose();
        _scouting.Dispose();
        _nowhere.Dispose();
        _rasters.Dispose();
    }
}
