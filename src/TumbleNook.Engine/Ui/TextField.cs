/*
 * Builds an editable line from three children: a faint placeholder, the typed text and a caret
 * box. Typing and Backspace both go through the Value setter, which shows or hides the placeholder
 * and raises Changed. Arrange puts the caret beside whichever text is showing, and Update blinks
 * it while the stage's input focus is this field.
 */
namespace TumbleNook.Engine.Ui;

/// <summary>One line of typed text. It takes the keyboard when clicked or asked to.</summary>
public sealed class TextField : Widget, IPointerHandler, IKeyboardHandler
{
    private const float BlinkSeconds = 1;
    private const float CaretWidth = 5;
    private const float CaretGap = 8;

    private readonly Text _text;
    private readonly Text _placeholder;
    private readonly Box _caret;

    public TextField(float width, float height, TextStyle style, Phrase placeholder = default)
        : base(width, height)
    {
        BlocksPointer = true;
        var room = width - style.Size;
        _placeholder = Add(new Text(placeholder, style) { Alpha = 0.35f }.Within(room));
        _text = Add(new Text("", style).Within(room));
        _caret = Add(new Box(style.Color).Sized(CaretWidth, style.Size));
    }

    public event Action<string>? Changed;

    /// <summary>Enter was pressed.</summary>
    public event Action? Submitted;

    public int MaxLength { get; set; } = 64;

    public string Value
    {
        get => _text.Content.Literal ?? "";
        set
        {
            // Setting the same text again raises nothing, so a Changed handler may write the value
            // back without looping.
            if (value == Value)
                return;
            _text.Content = value;
            _placeholder.Active = value.Length == 0;
            Changed?.Invoke(value);
        }
    }

    public void Focus() => Stage.Input.Focus = this;

    void IPointerHandler.OnPointerDown() => Focus();

    void IKeyboardHandler.OnText(string text)
    {
        // Only what the font can show: it has nothing beyond the basic plane.
        var typed = Value + string.Concat(text.Where(letter => !char.IsControl(letter) && !char.IsSurrogate(letter)));
        // Text past the limit is cut from the end: with 62 of 64 letters held, typing five keeps
        // the first two.
        Value = typed[..Math.Min(typed.Length, MaxLength)];
    }

    void IKeyboardHandler.OnKey(Key key)
    {
        if (key == Key.Backspace && Value.Length > 0)
            Value = Value[..^1];
        else if (key == Key.Enter)
            Submitted?.Invoke();
    }

    protected override void Arrange()
    {
        base.Arrange();
        // Both texts are centred, so half a width reaches their edge. The caret goes left of the
        // placeholder but right of typed text: for text 100 wide it sits at 50 + 8 = 58.
        _caret.At(_placeholder.Active ? -_placeholder.Size.X / 2 - CaretGap : _text.Size.X / 2 + CaretGap, 0);
    }

    protected override void Update() =>
        _caret.Alpha = Stage.Input.Focus == this && Stage.Time % BlinkSeconds < BlinkSeconds / 2 ? 1 : 0;

    protected override void OnDisabled()
    {
        if (Stage.Input.Focus == this)
            Stage.Input.Focus = null;
    }
}
