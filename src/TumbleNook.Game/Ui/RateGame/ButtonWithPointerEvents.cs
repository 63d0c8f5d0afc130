namespace TumbleNook.Game.Ui.RateGame;

/// <summary>
/// A button that answers as the finger arrives. A mouse is a finger only while it is pressed, so hovering does nothing.
/// </summary>
public sealed class ButtonWithPointerEvents(float width, float height) : Button(width, height), IPointerHandler
{
    public event Action? PointerEnterEvent;

    void IPointerHandler.OnPointerDown() => PointerEnterEvent?.Invoke();
}
