using TumbleNook.Game.App.Saving;

namespace TumbleNook.Game.Ui.Saving;

/// <summary>
/// What the player has yet to be told of the save: the copies that this run set aside when the save could not be read, was
/// mended or was replaced by the cloud's. The arrival chain tells it first, in <see cref="SaveKeptWindow"/>, and the story and
/// every window that the game opens by itself wait for that at <see cref="Arrival.ArrivalGate"/>.
/// </summary>
public sealed class SaveKeptNotice(SaveFile file)
{
    private int _told;

    /// <summary>Copies that the player has not been told of, oldest first.</summary>
    public IReadOnlyList<KeptSave> Untold => [.. file.Kept.Skip(_told)];

    public bool HasUntold => file.Kept.Count > _told;

    /// <summary>The window has shown what was untold.</summary>
    public void Shown() => _told = file.Kept.Count;
}
