using TumbleNook.Game.App.Saving;

namespace TumbleNook.Game.App.Cloud;

/// <summary>What the cloud save may have to put before the player.</summary>
public interface ICloudSaveUi
{
    /// <summary>Calls back once, with one of the two copies, and stays until it is told what comes next.</summary>
    void ShowChooser(SaveModel local, SaveModel cloud, Action<SaveModel> onSelect);

    void RemoveChooser();

    /// <summary>Covers the game for the rest of the run and offers only to quit.</summary>
    /// <param name="keptCopy">The name under which the replaced save was kept, if it was.</param>
    void ShowReboot(string? keptCopy = null);
}
