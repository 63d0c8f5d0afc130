using TumbleNook.Game.App.Saving;

namespace TumbleNook.Game.Ui.Saving;

/// <summary>
/// What the player has yet to be told of the save: the copies that this run set aside when the save could not be read, was
/// mended or was replaced by the cloud's. The story waits while the player is being told, so that it is not played behind
/// the window.
/// </summary>
public sealed class SaveKeptNotice(SaveFile file)
{
    private int _told;

    /// <summary>The window is closed, and nothing is left to tell.</summary>
    public event Action? ToldEvent;

    /// <summary>Copies that the player has not been told of, oldest first.</summary>
    public IReadOnlyList<KeptSave> Untold => [.. file.Kept.Skip(_told)];

    /// <summary>Something is to be told, or is being told.</summary>
    public bool IsPending => IsOpen || file.Kept.Count > _told;

    private bool IsOpen { get; set; }

    /// <summary>The window has shown what was untold.</summary>
    public void Shown()
    {
        _told = file.Kept.Count;
        IsOpen = true;
    }

    public void Closed()
    {
        IsOpen = false;
        ToldEvent?.Invoke();
    }
}
