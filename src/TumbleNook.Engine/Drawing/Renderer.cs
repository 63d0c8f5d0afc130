using SkiaSharp;

namespace TumbleNook.Engine.Drawing;

/// <summary>Draws a stage on a Skia canvas: the window's, when given its GL context, or a bitmap's.</summary>
public sealed class Renderer : IDisposable
{
    private const float FaintestAlpha = 1 / 512f;

    private readonly Stage _stage;
    private readonly RasterCache _rasters;
    private readonly Painter _painter;
    private readonly DrawOrder _order = new();

    public Renderer(Stage stage, GRContext? gpu = null)
    {
        _stage = stage;
        stage.Assets.DrawsEveryFrame |= gpu != null;
        _rasters = new RasterCache(gpu);
        _painter = new Painter(stage.Assets, _rasters);
    }

    /// <summary>Draws over what the canvas holds, with the screen's upper left corner at <paramref name="origin"/>.</summary>
    public void Draw(SKCanvas canvas, Vector2 origin = default)
    {
        _stage.Layout();
        var screen = _stage.ScreenSize;
        var saved = canvas.Save();
        canvas.ClipRect(SKRect.Create(origin.X, origin.Y, screen.X, screen.Y));
        _painter.Begin(canvas, origin, screen);
        foreach (var camera in _stage.Cameras)
        {
            var (scale, zero) = (camera.PixelsPerUnit, camera.WorldToScreen(Vector2.Zero));
            var view = new PaintState(new Matrix3x2(scale, 0, 0, -scale, zero.X, screen.Y - zero.Y), Color.White, false);
            _painter.ArtScale = camera.ArtPixelsPerUnit;
            foreach (var entry in _order.Of(camera))
                DrawSubtree(entry.Node, Inherited(entry.Node.Parent, view));
        }

        canvas.RestoreToCount(saved);
        _rasters.EndFrame();
    }

    public void Dispose()
    {
        _painter.Dispose();
        _rasters.Dispose();
    }

    private static PaintState Inherited(Node? node, PaintState view) =>
        node == null ? view : Inherited(node.Parent, view).Nested(node);

    private void DrawSubtree(Node node, PaintState parent)
    {
        var state = parent.Nested(node);
        if (state.Tint.A < FaintestAlpha || state.Matrix.GetDeterminant() == 0)
            return;
        _painter.State = state;
        try
        {
            node.Paint(_painter);
        }
        catch (Exception exception)
        {
            // Made invisible, or the same fault would be reported every frame.
            node.Alpha = 0;
            _stage.Report(exception);
        }

        var mask = node is Widget { Masks: true } widget ? widget : null;
        if (mask != null)
            _painter.PushClip(mask.Rect);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is { Active: true, Sorting: null } child)
                DrawSubtree(child, state);
        }

        if (mask != null)
            _painter.PopClip();
    }
}
