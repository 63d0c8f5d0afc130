using TumbleNook.Game.Blast.View.Tutorial;


namespace TumbleNook.Game.World.Tutorials;

/// <summary>
/// What every world tutorial is made of: a dimmer, elements lifted above it, arrows, Mira's message, and an ear on the
/// buttons that the player is asked to press. It hears a press before the button acts on it.
/// </summary>
public abstract class WorldTutorialView : Widget, ITutorialView
{
    public const float MinMessagePadding = 20;

    private const float ArrowSize = 140;
    private const float ArrowTravel = 30;
    private const float FadeSeconds = 0.3f;

    /// <summary>
    /// Without a dimmer the player is watching the middle of the screen, so the message stays above this height.
    /// </summary>
    private const float AboveThePreview = 460;

    private static readonly Sorting Lifted = new(1);
    private static readonly Sorting OverLifted = new(2);

    private readonly bool _arrowsPointUp;
    private readonly Widget _signs;
    private readonly TutorialMessageView _message;
    private readonly List<(Node Arrow, Widget Target)> _arrows = [];
    private readonly List<(Widget Element, Sorting? Sorting)> _highlights = [];
    private readonly List<(Button Button, Action Listener)> _listeners = [];
    private readonly List<Text> _wordsKeptClear = [];
    private Widget? _displaced;
    private (Widget Element, float Alpha)? _faded;
    private Widget? _keptClear;

    protected WorldTutorialView(TutorialMessageView message, bool arrowsPointUp = false)
    {
        _arrowsPointUp = arrowsPointUp;
        (Stretch, Alpha) = (0, 0);
        BgButton = Add(new ClickCatcher().Hidden());
        BgButton.Add(new Box(Color.Black.WithAlpha(0.6f)).Stretched());
        _signs = Add(new Widget { Sorting = OverLifted, IgnoresPointer = true });
        _message = _signs.Add(message);
        _message.Pivot = arrowsPointUp ? Anchor.Top : Anchor.Bottom;
        this.FadeTo(1, FadeSeconds);
    }

    public event Action? TutorialCompletedEvent;

    public Button BgButton { get; }

    /// <summary>What the arrows point at.</summary>
    public IEnumerable<Widget> ArrowTargets => _arrows.Select(pair => pair.Target);

    public void Hide()
    {
        RemoveAllArrows();
        _highlights.ForEach(highlight => highlight.Element.Sorting = highlight.Sorting);
        _highlights.Clear();
        StopListening();
        _message.Hide();
    }

    protected void ShowBg() => BgButton.Active = true;

    protected void AddArrow(Widget target)
    {
        var away = _arrowsPointUp ? -1 : 1;
        var picture = new Image(Art.Icons.Arrow, ArrowSize).Turned(-90 * away).At(0, away * ArrowSize / 2);
        picture.MoveYTo(away * (ArrowSize / 2 + ArrowTravel), 0.45f, Ease.InOutSine).Loop(yoyo: true);
        _arrows.Add((_signs.Add(new Node().With(picture)), target));
    }

    /// <summary>
    /// Mira leaves the words of this window uncovered: where the arrows would have her hide some of them, she speaks under
    /// the window or over it, if either leaves her on the screen.
    /// </summary>
    /// <remarks>
    /// The words are gathered at the first layout, since a window may add an event's overlay after it asked for its lesson.
    /// </remarks>
    protected void KeepClear(Widget window)
    {
        _keptClear = window;
        _wordsKeptClear.Clear();
    }

    /// <summary>Hides an element for as long as the arrows stand in its place.</summary>
    protected void MakeRoom(Widget element) => _displaced = element.Hidden();

    /// <summary>Like <see cref="MakeRoom"/>, for an element whose window would close up the gap it leaves.</summary>
    protected void FadeOut(Widget element)
    {
        _faded = (element, element.Alpha);
        element.Alpha = 0;
    }

    protected void RemoveAllArrows()
    {
        _arrows.ForEach(pair => pair.Arrow.Destroy());
        _arrows.Clear();
        _displaced?.Active = true;
        _displaced = null;
        if (_faded is var (element, alpha))
            element.Alpha = alpha;
        _faded = null;
    }

    protected void HighlightElement(Widget element)
    {
        _highlights.Add((element, element.Sorting));
        element.Sorting = Lifted;
    }

    protected void ShowMessage(Term message) => _message.ShowMessage(new TutorialMessageInfo(TutorialMessageType.Text, message));

    /// <summary>The commonest lesson: everything is dimmed but one element, and pressing its button completes it.</summary>
    protected void AskToPress(Button button, Widget element, Term message)
    {
        ShowBg();
        AddArrow(button);
        HighlightElement(element);
        ShowMessage(message);
        CompleteOn(button);
    }

    protected void CompleteOn(params IEnumerable<Button> buttons) => Listen(buttons, () => TutorialCompletedEvent?.Invoke());

    protected void Listen(IEnumerable<Button> buttons, Action listener)
    {
        foreach (var button in buttons)
        {
            button.Clicking += listener;
            _listeners.Add((button, listener));
        }
    }

    protected void StopListening()
    {
        _listeners.ForEach(pair => pair.Button.Clicking -= pair.Listener);
        _listeners.Clear();
    }

    protected override void LateUpdate()
    {
        if (_arrows.Count == 0)
            return;
        var side = _arrowsPointUp ? Anchor.Bottom : Anchor.Top;
        var box = _arrows[0].Target.WorldRect;
        foreach (var (arrow, target) in _arrows)
        {
            var place = target.WorldRect;
            arrow.WorldPosition = place.PointAt(side);
            box = new Rect(Vector2.Min(box.Min, place.Min), Vector2.Max(box.Max, place.Max));
        }

        var reach = MinMessagePadding + _message.Size.X / 2;
        var x = Math.Max(Math.Min(box.Center.X, WorldRect.Max.X - reach), WorldRect.Min.X + reach);
        var y = box.PointAt(side).Y + (_arrowsPointUp ? -1 : 1) * (ArrowSize + ArrowTravel);
        var beside = (Pivot: _arrowsPointUp ? Anchor.Top : Anchor.Bottom, Y: BgButton.Active ? y : Math.Max(y, AboveThePreview));
        var (pivot, height) = beside;
        if (_keptClear is { } panel && _wordsKeptClear.Count == 0)
            _wordsKeptClear.AddRange(panel.Subtree().OfType<Text>());
        if (_keptClear is not null && Covers(x, beside))
        {
            // Beside the arrows Mira would hide some of the window's words, so she tries under the window, then over it.
            var bounds = _keptClear.WorldRect;
            foreach (var words in _wordsKeptClear.Where(words => words.ActiveInHierarchy))
                bounds = new Rect(Vector2.Min(bounds.Min, words.WorldRect.Min), Vector2.Max(bounds.Max, words.WorldRect.Max));
            var under = (Pivot: Anchor.Top, Y: bounds.Min.Y - MinMessagePadding);
            var over = (Pivot: Anchor.Bottom, Y: bounds.Max.Y + MinMessagePadding);
            (pivot, height) = Fits(x, under) ? under : Fits(x, over) ? over : beside;
        }

        _message.Pivot = pivot;
        _message.WorldPosition = new Vector2(x, height);
    }

    private Rect MessageAt(float x, (Vector2 Pivot, float Y) place)
    {
        var min = new Vector2(x, place.Y) - place.Pivot * _message.Size;
        return new Rect(min, min + _message.Size);
    }

    private bool Covers(float x, (Vector2 Pivot, float Y) place)
    {
        var rect = MessageAt(x, place);
        foreach (var words in _wordsKeptClear)
        {
            if (words.ActiveInHierarchy && words.WorldRect.Overlaps(rect))
                return true;
        }

        return false;
    }

    private bool Fits(float x, (Vector2 Pivot, float Y) place)
    {
        var rect = MessageAt(x, place);
        var screen = WorldRect.Inset(MinMessagePadding);
        return screen.Contains(rect.Min) && screen.Contains(rect.Max) && !Covers(x, place);
    }
}
