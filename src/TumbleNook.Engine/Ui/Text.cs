namespace TumbleNook.Engine.Ui;

/// <summary>A text that is exactly as large as its lines. It wraps if asked, and shrinks to stay within its limits.</summary>
public class Text : Widget
{
    private TextBlock? _block;
    private (string Shown, TextStyle Style, Vector2 Limit, bool Wrap) _blockInput;

    public Text(Phrase content, TextStyle style) => (Content, Style) = (content, style);

    public Phrase Content { get; set => SetLayout(ref field, value); }

    public TextStyle Style { get; set => SetLayout(ref field, value); }

    public float MaxWidth { get; set => SetLayout(ref field, value); } = float.PositiveInfinity;

    public float MaxHeight { get; set => SetLayout(ref field, value); } = float.PositiveInfinity;

    /// <summary>Breaks lines at <see cref="MaxWidth"/> instead of shrinking to it.</summary>
    public bool Wrap { get; set => SetLayout(ref field, value); }

    /// <summary>The text as the player reads it.</summary>
    public string Shown => Stage.Localizer.Get(Content);

    /// <summary>The font size after shrinking, as of the last layout.</summary>
    public float FittedSize => _block?.FontSize ?? Style.Size;

    /// <summary>Keeps it on one line no wider than this.</summary>
    public Text Within(float width)
    {
        MaxWidth = width;
        return this;
    }

    public Text Wrapped(float width, float height = float.PositiveInfinity)
    {
        (MaxWidth, MaxHeight, Wrap) = (width, height, true);
        return this;
    }

    protected override void OnEnabled()
    {
        Stage.Localizer.Changed += InvalidateLayout;
        InvalidateLayout();
    }

    protected override void OnDisabled() => Stage.Localizer.Changed -= InvalidateLayout;

    protected override void Measure()
    {
        var input = (Shown, Style, Limit: new Vector2(MaxWidth, MaxHeight), Wrap);
        if (_block == null || input != _blockInput)
            _block = new TextBlock(input.Shown, Style, Stage.Assets.Typeface(Style.Weight), input.Limit, Wrap);
        _blockInput = input;
        Size = _block.Extent;
    }

    protected override void Draw(Painter painter)
    {
        if (_block is { Extent.X: > 0 })
            painter.DrawText(_block, Rect.Around(Rect.Center, _block.Size));
    }
}
