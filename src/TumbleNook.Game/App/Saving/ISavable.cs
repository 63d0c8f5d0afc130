namespace TumbleNook.Game.App.Saving;

/// <summary>
/// A service whose state outlives the run. At start-up every service gets <see cref="Load"/> or
/// <see cref="InitWithDefaultValues"/>, and only after all of them, <see cref="ActivateAfterLoad"/>.
/// </summary>
public interface ISavable
{
    /// <summary>Rewrites the whole file before it returns, so raise it once per logical change.</summary>
    event Action? NeedToSaveEvent;

    void Load(SaveModel saveModel);

    void Save(SaveModel saveModel);

    /// <summary>Takes the state of a new player. It may also be called in the middle of a run.</summary>
    void InitWithDefaultValues();

    /// <summary>Starts what depends on the state of this or any other service.</summary>
    void ActivateAfterLoad()
    {
    }
}
