namespace TumbleNook.Game.Ui.Look;

/// <summary>The colours that code needs. Those of pictures live in their SVG.</summary>
public static class Palette
{
    public static Color Ink => Color.Rgb(0x4a2b4f);

    public static Color Caramel => Color.Rgb(0xa3602b);

    /// <summary>The evening sky behind a celebration.</summary>
    public static Color Dusk => Color.Rgb(0x4b2391);

    /// <summary>What lies over the screen behind a window.</summary>
    public static Color Dimmer => Color.Black.WithAlpha(0.7f);

    public static Shades Red => new(0xff8a8a, 0xf5475b, 0xb3243f);

    public static Shades Green => new(0xa6ee6b, 0x58c23a, 0x2c8429);

    public static Shades Blue => new(0x7fd4ff, 0x2f9bf2, 0x1c5fb8);

    public static Shades Yellow => new(0xfff08a, 0xffcb2e, 0xd18a10);

    public static Shades Purple => new(0xdba6ff, 0xa55cf0, 0x6a32b0);

    public static Shades Orange => new(0xffc27a, 0xff8a2b, 0xc4540f);
}

public readonly record struct Shades(Color Light, Color Mid, Color Dark)
{
    public Shades(int light, int mid, int dark)
        : this(Color.Rgb(light), Color.Rgb(mid), Color.Rgb(dark))
    {
    }
}
