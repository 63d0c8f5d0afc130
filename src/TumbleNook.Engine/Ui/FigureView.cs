namespace TumbleNook.Engine.Ui;

/// <summary>Shows a figure, in the node's own units.</summary>
public class FigureView(Figure? figure = null) : Node
{
    public Figure? Figure { get; set; } = figure;

    protected override void Draw(Painter painter)
    {
        if (Figure != null)
            painter.DrawFigure(Figure);
    }
}
