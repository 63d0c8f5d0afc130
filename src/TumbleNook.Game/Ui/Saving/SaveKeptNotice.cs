using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.Ui.Saving;

/// <summary>
/// What the player has yet to be told of the save: the copies that this run set aside when the save could not be read, was
/// mended or was replaced by the cloud's. The story and every window that the game opens by itself wait while the player is
/// being told, so that none of them comes before it or is played behind it.
/// </summary>
public sealed class SaveKeptNotice
{
    private readonly SaveFile _file;
    private readonly List<Action> _waiting = [];
    private int _told;

    public SaveKeptNotice(SaveFile file, PopupController popups)
    {
        _file = file;

        // The stack is up to date by then, so what waited may open at once.
        popups.PopupClosedEvent += popup =>
        {
            if (popup is SaveKeptWindow)
                Closed();
        };
    }

    /// <summary>The window is closed, and nothing is left to tell.</summary>
    public event Action? ToldEvent;

    /// <summary>Copies that the player has not been told of, oldest first.</summary>
    public IReadOnlyList<KeptSave> Untold => [.. _file.Kept.Skip(_told)];

    /// <summary>Something is to be told, or is being told.</summary>
    public bool IsPending => IsOpen || _file.Kept.Count > _told;

    private bool IsOpen { get; set; }

    /// <summary>
    /// Opens something by itself now, or once the player has been told, in the order asked. A service that asks again while it
    /// waits is opened once.
    /// </summary>
    public void WhenTold(Action open)
    {
        if (!IsPending)
            open();
        else if (!_waiting.Contains(open))
            _waiting.Add(open);
    }

    /// <summary>The window has shown what was untold.</summary>
    public void Shown()
    {
        _told = _file.Kept.Count;
        IsOpen = true;
    }

    private void Closed()
    {
        IsOpen = false;
        if (IsPending)
            return;

        // What waited comes in the order it would have come in had there been nothing to tell: the windows, then the story.
        List<Action> waiting = [.. _waiting];
        _waiting.Clear();
        waiting.ForEach(open => open());
        ToldEvent?.Invoke();
    }
}
