namespace TumbleNook.Engine.Ui;

/// <summary>A button that shows one of a list of texts and, when clicked, unfolds the list to choose from.</summary>
public sealed class DropDown : Button
{
    private const int RowsInSight = 8;

    private readonly Text _caption;
    private readonly SpriteId _background;
    private Node? _list;

    public DropDown(float width, float height, TextStyle style, SpriteId background)
        : base(width, height)
    {
        _background = background;
        Add(new Image(background).Stretched());
        _caption = Add(new Text("", style).Within(width - style.Size));
        Clicked += Unfold;
    }

    /// <summary>Raised when the player picks another entry.</summary>
    public event Action<int>? Changed;

    /// <summary>Setting them selects the first, without <see cref="Changed"/>.</summary>
    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            Select(0);
        }
    } = [];

    public int Index { get; private set; }

    /// <summary>None while there are no options.</summary>
    public string? Selected => Options.ElementAtOrDefault(Index);

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Fold();
    }

    private void Select(int index)
    {
        Index = index;
        _caption.Content = Selected;
    }

    // The list lives on the camera, clear of any mask, over a catcher that folds it at a click elsewhere.
    private void Unfold()
    {
        var camera = Closest<Camera>()!;
        var rows = new Column().With([.. Options.Select(CreateRow)]);
        var scroll = new ScrollView(Size.X, Size.Y * Math.Min(Options.Count, RowsInSight), rows);
        var sheet = new Image(_background, scroll.Size.X, scroll.Size.Y).With(scroll);
        var room = (camera.Size - sheet.Size) / 2;
        sheet.Position = Vector2.Clamp(WorldPosition + new Vector2(0, Size.Y - sheet.Size.Y) / 2, -room, room);
        _list = camera.Add(new ClickCatcher(Fold) { Sorting = new Sorting(int.MaxValue) }.With(sheet));
    }

    private Button CreateRow(string option, int index) =>
        new Button(Size.X, Size.Y, () => Pick(index)).Named(option)
            .With(new Text(option, _caption.Style).Within(_caption.MaxWidth));

    private void Pick(int index)
    {
        Fold();
        if (index == Index)
            return;
        Select(index);
        Changed?.Invoke(index);
    }

    private void Fold() => _list?.Destroy();
}
