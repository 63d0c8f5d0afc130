namespace TumbleNook.Game.Ui.Look;

/// <summary>A red badge that shows a number while it is above 0. Pin it to a corner.</summary>
public sealed class UICounter : Row
{
    private readonly Text _text;

    public UICounter(int count = 0)
    {
        (MinSize, Padding) = (new Vector2(80, 72), new Insets(22, 0));
        Add(new Image(Art.Kit.Badge).Stretched());
        _text = Add(new Text("", new TextStyle(44, Color.White)).At(0, 2));
        Count = count;
    }

    public int Count
    {
        get;
        set => (field, _text.Content, Active) = (value, value, value > 0);
    }
}
