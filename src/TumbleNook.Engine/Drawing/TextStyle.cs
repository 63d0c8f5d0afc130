namespace TumbleNook.Engine.Drawing;

/// <summary>How text looks. An outline is as thick as the size asks, with a lip below like every other object.</summary>
public sealed record TextStyle(float Size, Color Color, Color? Outline = null, FontWeight Weight = FontWeight.Black)
{
    public TextAlign Align { get; init; } = TextAlign.Center;

    public TextStyle Sized(float size) => this with { Size = size };
}

public enum FontWeight
{
    Bold,
    Black,
}

public enum TextAlign
{
    Left,
    Center,
    Right,
}
