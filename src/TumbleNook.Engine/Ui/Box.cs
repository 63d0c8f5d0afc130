namespace TumbleNook.Engine.Ui;

/// <summary>A flat fill, for dimmers, curtains and carets.</summary>
public sealed class Box(Color color, float cornerRadius = 0) : Widget
{
    public Color Color { get; set; } = color;

    protected override void Draw(Painter painter)
    {
        if (Color.A > 0)
            painter.FillRect(Rect, Color, cornerRadius);
    }
}
