using TumbleNook.Game.App.Saving;

namespace TumbleNook.Game.Ui.Saving;

/// <summary>
/// Whether the player has been told why the game cannot be saved. Each new trouble is untold, and the notice tells it in its
/// window, unless what caused the save has told it first in words of its own, as a purchase does.
/// </summary>
public sealed class SaveTroubleTold
{
    private readonly SaveFile _file;

    public SaveTroubleTold(SaveFile file)
    {
        _file = file;
        file.TroubleChanged += OnTroubleChanged;
    }

    /// <summary>Raised on the game's thread when there is a new trouble to tell, none any more, or it has been told.</summary>
    public event Action? Changed;

    /// <summary>The present trouble, unless it has been told in other words; none while saving works.</summary>
    public FileFailure? Untold { get; private set; }

    /// <summary>What stands in the way of saving, by its name in the game's folder, while that is the trouble.</summary>
    public string? InTheWay => _file.InTheWay;

    /// <summary>The present trouble has been told in other words, so that the notice need not tell it again.</summary>
    public void ToldInOwnWords()
    {
        if (Untold == null)
            return;
        Untold = null;
        Changed?.Invoke();
    }

    private void OnTroubleChanged()
    {
        Untold = _file.Trouble;
        Changed?.Invoke();
    }
}
