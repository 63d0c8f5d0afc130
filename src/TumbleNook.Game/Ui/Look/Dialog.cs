namespace TumbleNook.Game.Ui.Look;

/// <summary>A cream panel under a ribbon title. Whatever is added to it is stacked inside.</summary>
public sealed class Dialog : Column
{
    public const float Width = 960;

    private const float RibbonWidth = 860;
    private const float RibbonHeight = 170;
    private const float RibbonRise = 74;

    private readonly Image _panel;
    private readonly Image _ribbon;

    public Dialog(Phrase title, IconButton? closeButton)
        : base(Kit.Gap)
    {
        MinSize = new Vector2(Width, 0);
        Padding = new Insets(0, 130, 0, 84);
        _panel = Add(new Image(Art.Kit.Panel).Stretched().Blocking());
        _ribbon = Add(new Image(Art.Kit.RibbonRed, RibbonWidth, RibbonHeight).Pinned(Anchor.Top, 0, RibbonRise));
        Title = _ribbon.Add(new Text(title, Tone.Danger.Text(76)).Within(RibbonWidth - 240).At(0, 18));
        CloseButton = closeButton == null ? null : Add(closeButton.Pinned(Anchor.TopRight, 34, -62));
    }

    public Text Title { get; }

    public IconButton? CloseButton { get; }

    /// <summary>Lets a figure look over the ribbon from behind, with <paramref name="shown"/> of its height in sight.</summary>
    public Dialog Peeking(Widget figure, float shown = 0.66f)
    {
        var rise = RibbonRise + figure.Size.Y * shown;
        Add(figure.Pinned(Anchor.Top, 0, rise)).SendToBack();
        return this.At(0, -rise / 2);
    }

    /// <summary>Dresses it in purple, as for a hard level, or back in its everyday colours.</summary>
    public Dialog Special(bool isSpecial = true)
    {
        (_panel.Sprite, _ribbon.Sprite) =
            isSpecial ? (Art.Kit.PanelHard, Art.Kit.RibbonPurple) : (Art.Kit.Panel, Art.Kit.RibbonRed);
        Title.Style = (isSpecial ? Tone.Special : Tone.Danger).Text(Title.Style.Size);
        return this;
    }

    // The ribbon and the close button stay on top of whatever content reaches up to them.
    protected override void OnCreated()
    {
        _ribbon.BringToFront();
        CloseButton?.BringToFront();
    }
}
