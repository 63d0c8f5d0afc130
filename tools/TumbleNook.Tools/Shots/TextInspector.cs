/*
 * Checks the texts on a game's current screen and yields one readable sentence for each fault:
 * unfilled parameters, raw keys, shrunken type, cut edges and text behind the resource bar.
 * `Problems` walks the visible texts and compares each with the fallback language's table and with
 * boxes in screen coordinates, which `ScreenBox` and `BarStrip` supply. The table and the pattern
 * built from it are lazy and shared by all calls, so the content is read once, when first needed.
 */
using System.Text.RegularExpressions;
using TumbleNook.Game.Ui.Resources;
using TumbleNook.Tools.Driving;

namespace TumbleNook.Tools.Shots;

/// <summary>Finds the faults of text that are easy to miss among a thousand pictures.</summary>
public static partial class TextInspector
{
    private const float SmallestReadableSize = 28;

    private static readonly Lazy<IReadOnlyDictionary<string, string>> Table =
        new(() => TextTable.Read(Repository.Content, Localizer.Fallback));

    /// <summary>The names that the texts fill in, such as the player's name: none is ever meant to be read.</summary>
    private static readonly Lazy<Regex> ParameterNames = new(() => new Regex(
        $@"\b({string.Join('|', Table.Value.Values.SelectMany(text => Parameter().Matches(text)).Select(match =>
            Regex.Escape(match.Groups[1].Value)).Distinct())})\b"));

    /// <summary>
    /// An iterator: nothing is checked until the caller enumerates it, so do that before the game
    /// moves on.
    /// </summary>
    public static IEnumerable<string> Problems(TestGame game)
    {
        var screen = new Rect(Vector2.Zero, game.Stage.ScreenSize);
        var barStrip = BarStrip(game);
        foreach (var text in game.All<Text>().Where(text => text.Shown.Length > 0 && text.Closest<Canvas>() != null))
        {
            var canvas = text.Closest<Canvas>()!;
            var box = ScreenBox(text);
            if (text.Shown.Contains('{') && !text.Content.Term.IsNone)
                yield return $"\"{text.Shown}\" has an unfilled parameter";
            if (Table.Value.ContainsKey(text.Shown.Trim()))
                yield return $"\"{text.Shown}\" is a text's key";
            if (ParameterNames.Value.Match(text.Shown) is { Success: true } name)
                yield return $"\"{text.Shown}\" shows the parameter {name.Value}";
            // Both conditions must hold: a text styled at 24 and shown at 24 is small by design
            // and passes, one styled at 40 and fitted to 24 is reported.
            if (text.FittedSize < SmallestReadableSize && text.FittedSize < text.Style.Size)
                yield return $"\"{text.Shown}\" shrank to {text.FittedSize:0} units";
            // A text wholly off the screen passes, as does one in a scroll view, which may rightly
            // be half out of sight.
            if (text.Closest<ScrollView>() == null && box.Overlaps(screen)
                && !(screen.Contains(box.Min) && screen.Contains(box.Max)))
            {
                yield return $"\"{text.Shown}\" is cut by the screen's edge";
            }
            if (barStrip is var (barCanvas, strip) && canvas.Depth < barCanvas.Depth && box.Overlaps(strip))
                yield return $"\"{text.Shown}\" shows through the resource bar";
        }
    }

    [GeneratedRegex(@"\{\[(\w+)\]\}")]
    private static partial Regex Parameter();

    /// <summary>
    /// The widget must sit within a canvas, as its corners are converted by that canvas.
    /// </summary>
    private static Rect ScreenBox(Widget widget)
    {
        var canvas = widget.Closest<Canvas>()!;
        return new Rect(canvas.WorldToScreen(widget.WorldRect.Min), canvas.WorldToScreen(widget.WorldRect.Max));
    }

    /// <summary>The whole width of the screen at the bar's height: the bar's counters come and go within it.</summary>
    private static (Canvas, Rect)? BarStrip(TestGame game)
    {
        if (game.Find<ResourceBar>() is not { Alpha: > 0 } bar || bar.Closest<Canvas>() is not { } canvas)
            return null;
        var box = ScreenBox(bar);
        return (canvas, new Rect(new Vector2(0, box.Min.Y), new Vector2(game.Stage.ScreenSize.X, box.Max.Y)));
    }
}
