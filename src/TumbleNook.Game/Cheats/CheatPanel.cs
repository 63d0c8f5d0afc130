/*
 * Lays out a developer card as a column and supplies the controls that fill it. A subclass makes
 * fields, lists and buttons with the static helpers, then adds them line by line through AddRow
 * beneath the title.
 */
using System.Globalization;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Cheats;

/// <summary>One card of the developer menu: a title over rows of controls. Its texts are not translated.</summary>
public abstract class CheatPanel : Column
{
    public const float Width = 980;

    private const float ControlHeight = 90;

    private static readonly TextStyle ControlStyle = Styles.Body.Sized(Styles.SmallestSize);

    protected CheatPanel(string title = "")
        : base(spacing: 14)
    {
        (MinSize, Padding) = (new Vector2(Width, 0), new Insets(0, 20, 0, 34));
        Add(new Image(Art.Kit.Card).Stretched());
        Title = Add(new Text(title, Styles.Caption).Wrapped(Width - 60));
    }

    protected Text Title { get; }

    /// <summary>"00:59:59", or with whole days "1д 01:01:01".</summary>
    public static string FormatTime(int seconds)
    {
        // From 86,400 seconds on, the day part is written too, since hh holds only the hours left
        // over from whole days: 90,061 is 1 day and 01:01:01.
        var span = TimeSpan.FromSeconds(seconds);
        return span.ToString(span.Days > 0 ? @"d'д 'hh\:mm\:ss" : @"hh\:mm\:ss", CultureInfo.InvariantCulture);
    }

    protected static TextField Field(string placeholder, string value = "", float width = 220)
    {
        var field = new TextField(width, ControlHeight, ControlStyle, placeholder) { Value = value, Name = placeholder };
        // The picture is added after the field exists, so it has to be moved behind the field's
        // other content.
        field.Add(new Image(Art.Kit.Field).Stretched()).SendToBack();
        return field;
    }

    /// <summary>
    /// Options keep the order of the entries, so the list's Index also fits the source.
    /// </summary>
    protected static DropDown List<T>(IEnumerable<T> entries, float width = 400) =>
        new(width, ControlHeight, ControlStyle, Art.Kit.Well) { Options = [.. entries.Select(entry => $"{entry}")] };

    protected static TextButton Command(string label, Action run, float width = 220) =>
        new TextButton(label, Tone.Neutral, run, width, ControlHeight).Named(label);

    /// <summary>A button that does nothing unless the field holds a whole number.</summary>
    protected static TextButton Command(string label, TextField number, Action<int> run) => Command(label, () =>
    {
        // Empty, non-numeric and too large input fails to parse, and the press is ignored. A
        // leading minus is accepted, so range checks are left to the callback.
        if (int.TryParse(number.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            run(value);
    });

    protected void AddRow(params ReadOnlySpan<Node> controls) => Add(new Row(16).With(controls));
}
