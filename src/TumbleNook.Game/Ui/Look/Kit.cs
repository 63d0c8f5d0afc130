namespace TumbleNook.Game.Ui.Look;

/// <summary>The pieces that every screen is built from, so that a view reads as its own picture.</summary>
public sealed class Kit(AssetLibrary assets)
{
    public const float Gap = 32;

    /// <summary>The room across a dialog.</summary>
    public const float ContentWidth = 820;

    /// <summary>The standard window: a panel as tall as its content, under a ribbon. No close button without a handler.</summary>
    public Dialog Dialog(Phrase title, Action? onClose, params ReadOnlySpan<Node> content) =>
        new Dialog(title, onClose == null ? null : CloseButton(onClose)).With(content);

    public Image Picture(SpriteId sprite, float height = 380) => new(sprite, ContentWidth, height);

    public Image Icon(SpriteId sprite, float size = 96) => new(sprite, size);

    public Rig Rig(RigId rig, float height) => new(assets, rig, height);

    /// <summary>A prize in front of slowly turning rays. It takes only the prize's room.</summary>
    public Widget Spotlight(Widget prize, float raysSize = 640)
    {
        var rays = new Image(Art.Pictures.Rays, raysSize).Pinned(Anchor.Center);
        rays.RotateTo(-360, 24, Ease.Linear).Loop();
        return new Column().With(rays, prize);
    }

    public Text Heading(Phrase text, float width = ContentWidth) => new Text(text, Styles.Heading).Within(width);

    public Text Paragraph(Phrase text, float width = ContentWidth) => new Text(text, Styles.Body).Wrapped(width);

    public Text Caption(Phrase text, float width = ContentWidth) => new Text(text, Styles.Caption).Wrapped(width);

    public Text Number(Phrase text, float size = 64) => new(text, Styles.Number.Sized(size));

    /// <summary>White outlined text for use on colour and on pictures.</summary>
    public Text Label(Phrase text, float size = 52) => new(text, Styles.Outlined.Sized(size));

    public Row Row(params ReadOnlySpan<Node> items) => new Row(Gap).With(items);

    public Column Column(params ReadOnlySpan<Node> items) => new Column(Gap).With(items);

    /// <summary>A sunken tray that grows around a row of things.</summary>
    public Row Well(params ReadOnlySpan<Node> items) =>
        new Row(Gap) { Padding = new Insets(44, 24) }.With(new Image(Art.Kit.Well).Stretched()).With(items);

    /// <summary>A raised tile of a fixed size; pin things to it.</summary>
    public Image Card(float width, float height) => new(Art.Kit.Card, width, height);

    /// <summary>A small rimmed panel for a HUD.</summary>
    public Image Plate(float width, float height) => new Image(Art.Kit.Plate, width, height).Blocking();

    /// <summary>An icon and a figure on a dark pill: a countdown, an amount.</summary>
    public Row Chip(SpriteId icon, Text text) =>
        new Row(12) { Padding = new Insets(14, 6, 28, 6) }.With(new Image(Art.Kit.PillDark).Stretched(), Icon(icon, 60), text);

    public TextButton Button(Phrase text, Tone tone, Action? onClick, float width = 560, float height = 160) =>
        new(text, tone, onClick, width, height);

    public IconButton IconButton(SpriteId icon, Tone tone, Action? onClick, float size = 150) => new(icon, tone, onClick, size);

    public IconButton CloseButton(Action onClose) =>
        new(Art.Icons.Close, Tone.Danger, onClose, 120) { Name = "Close", Shortcut = Key.Escape };

    public Toggle Checkbox() =>
        new(90, 90, Icon(Art.Kit.Checkbox, 90).With(Icon(Art.Icons.Check, 96).At(6, 8)), Icon(Art.Kit.Checkbox, 90));

    /// <summary>A round switch that is struck through while off.</summary>
    public Toggle Switch(SpriteId icon, float size = 150) => new(size, size,
        Icon(Tone.Go.Round, size).With(Icon(icon, size * 0.66f).At(0, size * 0.04f)),
        Icon(Tone.Neutral.Round, size)
            .With(Icon(icon, size * 0.66f).At(0, size * 0.04f), Icon(Art.Icons.OffSlash, size * 0.72f)));

    public TextField TextField(Phrase placeholder, float width = 680)
    {
        var field = new TextField(width, 130, Styles.Heading, placeholder);
        field.Add(new Image(Art.Kit.Field).Stretched()).SendToBack();
        return field;
    }

    /// <summary>A speech bubble that grows around its content.</summary>
    public Column Speech(params ReadOnlySpan<Node> content) =>
        new Column(16) { Padding = new Insets(48, 36, 48, 48) }.With(new Image(Art.Kit.Speech).Stretched()).With(content);
}
