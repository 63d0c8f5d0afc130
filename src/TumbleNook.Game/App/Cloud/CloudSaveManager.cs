using TumbleNook.Game.App.Saving;

namespace TumbleNook.Game.App.Cloud;

/// <summary>The cloud save as the rest of the game sees it. It exists from the loading scene on.</summary>
public sealed class CloudSaveManager(CloudSaveController controller)
{
    /// <summary>The check has written this document to the local file.</summary>
    public event Action<SaveModel>? LocalSaveReplacedEvent
    {
        add => controller.LocalSaveReplacedEvent += value;
        remove => controller.LocalSaveReplacedEvent -= value;
    }

    /// <summary>Raised once, when the start-up check has succeeded, failed or run out of time.</summary>
    public event Action? CompleteEvent;

    public void Init()
    {
        controller.InitCompleteEvent += ControllerOnInitCompleteEvent;
        controller.Init();
    }

    /// <summary>Uploads the save file, if the last check succeeded. The reason is for analytics.</summary>
    public void Save(string reasonMessage) => controller.SaveCurrentSessionToCloud(reasonMessage);

    /// <summary>Runs the check again, without a time limit, for a player who has just logged in.</summary>
    public void OnAccountConnected() => controller.Check();

    /// <summary>Deletes the player's cloud copy.</summary>
    public void Clear() => controller.Clear();

    private void ControllerOnInitCompleteEvent()
    {
        controller.InitCompleteEvent -= ControllerOnInitCompleteEvent;
        CompleteEvent?.Invoke();
    }
}
