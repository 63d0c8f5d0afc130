namespace TumbleNook.Game.Ui.Look;

/// <summary>A rounded square button with a picture on it.</summary>
public class IconButton : Button
{
    public IconButton(SpriteId icon, Tone tone, Action? onClick, float size)
        : base(size, size, onClick)
    {
        Face = Add(new Image(tone.Round, size));
        Icon = Add(new Image(icon, size * 0.66f).At(0, size * 0.05f));
    }

    public Image Face { get; }

    public Image Icon { get; }
}
