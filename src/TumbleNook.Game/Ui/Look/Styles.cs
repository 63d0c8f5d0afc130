namespace TumbleNook.Game.Ui.Look;

/// <summary>Ink on cream, outlined white on everything else, and never below <see cref="SmallestSize"/>.</summary>
public static class Styles
{
    public const float SmallestSize = 36;

    public static TextStyle Heading { get; } = new(60, Palette.Ink);

    public static TextStyle Body { get; } = new(48, Palette.Ink, Weight: FontWeight.Bold);

    public static TextStyle Caption { get; } = new(40, Palette.Caramel, Weight: FontWeight.Bold);

    public static TextStyle Number { get; } = new(64, Palette.Ink);

    public static TextStyle Outlined { get; } = new(52, Color.White, Palette.Ink);

    /// <summary>A title that stands on the dimmed scene without a window.</summary>
    public static TextStyle Banner { get; } = new(96, Color.White, Palette.Ink);
}
