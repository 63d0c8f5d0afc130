/*
 * Lays out marked-up text once, in the constructor, and draws it on demand. The colour tags are
 * taken out first, leaving plain text with one colour per character; lines are then broken and
 * measured at ever smaller font sizes until they fit. Render draws those stored lines, which are
 * index ranges into both the text and its colours.
 */
using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace TumbleNook.Engine.Drawing;

/// <summary>A text broken into lines and shrunk until it fits its limits.</summary>
internal sealed partial class TextBlock : IRasterSource
{
    // Shares of the font size.
    private const float LineHeight = 1.2f;
    private const float Baseline = 0.95f;
    private const float OutlineWidth = 0.2f;
    private const float LipDepth = 0.05f;
    /// <summary>
    /// Must exceed half the outline's width plus the lip: at size 40 they reach 4 and 2 more below,
    /// within a margin of 10.
    /// </summary>
    private const float Overhang = 0.25f;

    private const float ShrinkStep = 0.96f;
    private const float SmallestShare = 0.25f;

    private readonly SKTypeface _typeface;
    private readonly TextStyle _style;
    private readonly string _text;
    /// <summary>
    /// One entry per character of _text, tags excluded, so that one index serves both.
    /// </summary>
    private readonly List<Color> _colors = [];
    private readonly List<(int Start, int End, float Width)> _lines = [];

    public TextBlock(string markup, TextStyle style, SKTypeface typeface, Vector2 limit, bool wrap)
    {
        (_style, _typeface) = (style, typeface);
        _text = ReadColorTags(markup);
        // Lines are broken anew at each size, as the widths change. The first size below a quarter
        // of the style's is kept even if it does not fit: from 40, that is the 34th shrink, at
        // about 9.98.
        for (FontSize = style.Size; ; FontSize *= ShrinkStep)
        {
            BreakLines(wrap ? limit.X : float.PositiveInfinity);
            Extent = new Vector2(_lines.Max(line => line.Width), _lines.Count * LineHeight * FontSize);
            if (Extent.X <= limit.X && Extent.Y <= limit.Y || FontSize < style.Size * SmallestShare)
                break;
        }
    }

    public float FontSize { get; }

    /// <summary>The room that the lines take in a layout.</summary>
    public Vector2 Extent { get; }

    /// <summary>The extent with a margin for outlines and accents.</summary>
    public Vector2 Size => Extent + new Vector2(2 * Overhang * FontSize);

    public void Render(SKCanvas canvas)
    {
        using var font = CreateFont();
        using var paint =
            new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = OutlineWidth * FontSize };
        canvas.Translate(Overhang * FontSize, Overhang * FontSize);
        if (_style.Outline is { } outline)
        {
            // Both outline passes come before the letters, which they would otherwise cover.
            paint.Style = SKPaintStyle.StrokeAndFill;
            DrawLines(canvas, font, paint, outline, LipDepth * FontSize);
            DrawLines(canvas, font, paint, outline, 0);
            // Left as it was, the last pass would stroke the letters' own colours over the
            // outline.
            paint.Style = SKPaintStyle.Fill;
        }

        DrawLines(canvas, font, paint, null, 0);
    }

    [GeneratedRegex("<color=(#[0-9a-fA-F]+)>|</color>")]
    private static partial Regex ColorTag();

    private SKFont CreateFont() =>
        new(_typeface, FontSize) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };

    private string ReadColorTags(string markup)
    {
        var text = new StringBuilder();
        var (position, color) = (0, _style.Color);
        foreach (Match tag in ColorTag().Matches(markup))
        {
            // Copies the stretch before the tag while color still holds the earlier one, so this
            // must come before the tag takes effect.
            Append(tag.Index);
            position = tag.Index + tag.Length;
            color = Color.TryParse(tag.Groups[1].ValueSpan, out var tagged) ? tagged : _style.Color;
        }

        Append(markup.Length);
        return text.ToString();

        void Append(int end)
        {
            text.Append(markup, position, end - position);
            _colors.AddRange(Enumerable.Repeat(color, end - position));
        }
    }

    // Words are split only after a slash, as a path is: one that is still too long makes its line too wide, and the text shrinks.
    private void BreakLines(float width)
    {
        using var font = CreateFont();
        _lines.Clear();
        // An empty text, or the end after a final line break, still gives a line here, and the
        // constructor's Max needs at least one.
        for (var start = 0; start <= _text.Length;)
        {
            var end = WordEnd(start);
            if (Measure(start, end) > width && LastSlashWithin(start, end) is > 0 and var split)
            {
                _lines.Add((start, split, Measure(start, split)));
                // Nothing is skipped, as the slash stays on the line above: "data/art/ui" may
                // become "data/art/" and "ui".
                start = split;
                continue;
            }

            // Takes in further words while they fit. A line break is no space and ends the line;
            // the step to end + 1 then passes over that one character.
            while (end < _text.Length && _text[end] == ' ' && Measure(start, WordEnd(end + 1)) <= width)
                end = WordEnd(end + 1);
            _lines.Add((start, end, Measure(start, end)));
            start = end + 1;
        }

        int WordEnd(int from) => _text.AsSpan(from).IndexOfAny(' ', '\n') is >= 0 and var length ? from + length : _text.Length;

        float Measure(int start, int end) => font.MeasureText(_text.AsSpan(start..end));

        // Where the longest part of the word that fits ends with a slash; 0 where none does.
        int LastSlashWithin(int start, int end)
        {
            // Goes from the right, so the first part that fits is the longest. A slash that starts
            // or ends the word is no place to split.
            for (var split = end - 1; split > start + 1; split--)
            {
                if (_text[split - 1] is '/' or '\\' && Measure(start, split) <= width)
                    return split;
            }

            return 0;
        }
    }

    private void DrawLines(SKCanvas canvas, SKFont font, SKPaint paint, Color? uniform, float drop)
    {
        var y = Baseline * FontSize + drop;
        foreach (var (start, end, width) in _lines)
        {
            var x = (Extent.X - width) * _style.Align switch { TextAlign.Left => 0, TextAlign.Center => 0.5f, _ => 1 };
            // Draws one run of a single colour at a time. A uniform colour is split at the same
            // places, so the outline and the letters advance alike.
            for (int from = start, to = start; from < end; from = to)
            {
                while (to < end && _colors[to] == _colors[from])
                    to++;
                paint.Color = Painter.ToSkia(uniform ?? _colors[from]);
                canvas.DrawText(_text[from..to], x, y, SKTextAlign.Left, font, paint);
                x += font.MeasureText(_text.AsSpan(from..to));
            }

            y += LineHeight * FontSize;
        }
    }
}
