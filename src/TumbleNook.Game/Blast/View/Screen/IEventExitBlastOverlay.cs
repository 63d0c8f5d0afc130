namespace TumbleNook.Game.Blast.View.Screen;

/// <summary>A live event's last word before the player leaves a level. It lies over the <see cref="ExitBlastWindow"/>.</summary>
public interface IEventExitBlastOverlay
{
    event Action? ClosedEvent;

    void Show(ExitBlastWindow exitBlastWindow);

    void Close();
}
