using SkiaSharp;

namespace TumbleNook.Engine.Drawing;

/// <summary>One walk over what the stage's cameras see, back to front, in which each node paints itself.</summary>
internal sealed class PaintPass(Stage stage, Painter painter) : IDisposable
{
    private const float FaintestAlpha = 1 / 512f;

    private readonly DrawOrder _order = new();

    public void Run(SKCanvas canvas, Vector2 origin)
    {
        var screen = stage.ScreenSize;
        var saved = canvas.Save();
        canvas.ClipRect(SKRect.Create(origin.X, origin.Y, screen.X, screen.Y));
        painter.Begin(canvas, origin, screen);
        foreach (var camera in stage.Cameras)
        {
            var (scale, zero) = (camera.PixelsPerUnit, camera.WorldToScreen(Vector2.Zero));
            var view = new PaintState(new Matrix3x2(scale, 0, 0, -scale, zero.X, screen.Y - zero.Y), Color.White, false);
            painter.ArtScale = camera.ArtPixelsPerUnit;
            foreach (var entry in _order.Of(camera))
                DrawSubtree(entry.Node, Inherited(entry.Node.Parent, view));
        }

        canvas.RestoreToCount(saved);
    }

    public void Dispose() => painter.Dispose();

    private static PaintState Inherited(Node? node, PaintState view) =>
        node == null ? view : Inherited(node.Parent, view).Nested(node);

    private void DrawSubtree(Node node, PaintState parent)
    {
        var state = parent.Nested(node);
        if (state.Tint.A < FaintestAlpha || state.Matrix.GetDeterminant() == 0)
            return;
        painter.State = state;
        try
        {
            node.Paint(painter);
        }
        catch (Exception exception)
        {
            // Made invisible, or the same fault would be reported every frame.
            node.Alpha = 0;
            stage.Report(exception);
        }

        var mask = node is Widget { Masks: true } widget ? widget : null;
        if (mask != null)
            painter.PushClip(mask.Rect);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is { Active: true, Sorting: null } child)
                DrawSubtree(child, state);
        }

        if (mask != null)
            painter.PopClip();
    }
}
