namespace TumbleNook.Game.Ui.Look;

/// <summary>A round spot of colour that widens around its number.</summary>
public abstract class Badge : Row
{
    protected Badge(SpriteId face, TextStyle style)
    {
        (MinSize, Padding) = (new Vector2(80, 72), new Insets(22, 0));
        Add(new Image(face).Stretched());
        Label = Add(new Text("", style).At(0, 2));
    }

    protected Text Label { get; }
}
