namespace TumbleNook.Game.Ui.Hud;

/// <summary>A panel of the world's HUD that is not a popup.</summary>
public interface IUiWindow
{
    void Close();
}
