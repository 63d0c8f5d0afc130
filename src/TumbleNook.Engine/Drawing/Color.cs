/*
 * Holds a colour as four floats that nothing here clamps, and makes new ones from packed or
 * written hex, by blending and by tinting.
 */
using System.Globalization;

namespace TumbleNook.Engine.Drawing;

/// <summary>A colour with straight alpha; every component runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    /// <summary>
    /// All zeros: default skips the constructor, so A is 0 and not 1.
    /// </summary>
    public static Color Clear => default;

    public static Color Rgb(int rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        // The length is tested first, so empty text never reaches text[0].
        if (text.Length is not (7 or 9) || text[0] != '#'
            || !uint.TryParse(text[1..], NumberStyles.AllowHexSpecifier, null, out var bits))
        {
            return false;
        }
        // "#ff800080" gives Rgb 0xff8000 and alpha 128/255, about 0.5; six digits leave alpha 1.
        color = text.Length == 7 ? Rgb((int)bits) : Rgb((int)(bits >> 8)).WithAlpha((bits & 255) / 255f);
        return true;
    }

    /// <summary>
    /// A t outside 0 to 1 extrapolates.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };
}
