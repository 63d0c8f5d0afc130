namespace TumbleNook.Game.App.Saving;

/// <summary>Why a copy of the save was set aside. Its name, in small letters, names the copies of that kind.</summary>
public enum SaveLoss
{
    /// <summary>The file was not a save at all, and a new game began.</summary>
    Unreadable,

    /// <summary>Some values could not be read or could not be played, and were mended.</summary>
    Damaged,

    /// <summary>A copy from the cloud took its place.</summary>
    Replaced,

    /// <summary>
    /// Another program put it in place while the game played, as a backup restored or a sync tool does, and the game wrote
    /// what the player saw over it. The player is not told on screen, as nothing that they saw is lost.
    /// </summary>
    Arrived,
}

/// <param name="FileName">The copy's name in the data folder.</param>
public sealed record KeptSave(SaveLoss Loss, string FileName);
