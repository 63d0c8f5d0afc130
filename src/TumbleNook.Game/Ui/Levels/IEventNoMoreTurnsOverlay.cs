namespace TumbleNook.Game.Ui.Levels;

/// <summary>What a live event adds to the <see cref="NoMoreTurnsWindow"/>: a strip above its ribbon.</summary>
public interface IEventNoMoreTurnsOverlay
{
    event Action? ClosedEvent;

    /// <param name="bgContainer">An empty frame over the whole screen, behind the window, for a backdrop.</param>
    /// <param name="window">The window that shows the overlay, and closes it with itself.</param>
    void Show(Node bgContainer, NoMoreTurnsWindow window);

    void Close();
}
