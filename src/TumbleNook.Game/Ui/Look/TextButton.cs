namespace TumbleNook.Game.Ui.Look;

/// <summary>A coloured pill with a label, and with icons before or after it when given.</summary>
public class TextButton : Button
{
    // Shares of the button's height.
    private const float FontShare = 0.42f;
    private const float IconShare = 0.58f;
    private const float LipShare = 0.06f;
    private const float MarginShare = 0.55f;

    public TextButton(Phrase text, Tone tone, Action? onClick, float width, float height)
        : base(width, height, onClick)
    {
        Add(new Image(tone.Pill).Stretched());
        Label = new Text(text, tone.Text(height * FontShare)).Within(width - height * MarginShare);
        Content = Add(new Row(height * 0.1f).At(0, height * LipShare).With(Label));
    }

    public Text Label { get; }

    /// <summary>The row that holds the label.</summary>
    public Row Content { get; }

    /// <summary>Puts an icon before the label.</summary>
    public TextButton WithIcon(SpriteId icon)
    {
        AppendIcon(icon).SendToBack();
        return this;
    }

    protected Image AppendIcon(SpriteId icon)
    {
        Label.MaxWidth -= Size.Y * IconShare + Content.Spacing.X;
        return Content.Add(new Image(icon, Size.Y * IconShare));
    }
}
