namespace TumbleNook.Game.Ui;

/// <summary>The order of the game's cameras, back to front.</summary>
public static class Depths
{
    public const int Backdrop = -10;
    public const int Scene = 0;
    public const int SceneUi = 10;
    public const int GlobalUi = 20;
    public const int EntryPoint = 25;

    /// <summary>What stands in for the system's own sheets, and the pages that stop the whole game.</summary>
    public const int System = 30;
}
