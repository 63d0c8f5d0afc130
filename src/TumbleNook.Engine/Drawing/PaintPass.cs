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
            var view = View(camera);
            painter.ArtScale = camera.ArtPixelsPerUnit;
            foreach (var entry in _order.Of(camera))
                DrawSubtree(entry.Node, Inherited(entry.Node.Parent, view));
        }

        canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// Paints the node and everything under it where it stands, be it hidden, faded out, or outside the screen; a node scaled
    /// to nothing at its own size. Only for a painter that draws nothing.
    /// </summary>
    public void RunAhead(SKCanvas canvas, Node node)
    {
        if (node.Closest<Camera>() is not { } camera || !stage.Cameras.Contains(camera))
            return;
        painter.Begin(canvas, Vector2.Zero, stage.ScreenSize);
        painter.ArtScale = camera.ArtPixelsPerUnit;
        var parent = Inherited(node.Parent, View(camera));
        var state = parent.Nested(node);
        PaintAll(node, state.Matrix.GetDeterminant() == 0 ? parent.Nested(node.UnscaledMatrix, Color.White, false) : state);
    }

    public void Dispose() => painter.Dispose();

    private PaintState View(Camera camera)
    {
        var (scale, zero) = (camera.PixelsPerUnit, camera.WorldToScreen(Vector2.Zero));
        return new PaintState(new Matrix3x2(scale, 0, 0, -scale, zero.X, stage.ScreenSize.Y - zero.Y), Color.White, false);
    }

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

    // A fault is reported by the frame that draws the node.
    private void PaintAll(Node node, PaintState state)
    {
        painter.State = state;
        try
        {
            node.Paint(painter);
        }
        catch (Exception)
        {
            return;
        }

        foreach (var child in node.Children)
            PaintAll(child, state.Nested(child));
    }
}
