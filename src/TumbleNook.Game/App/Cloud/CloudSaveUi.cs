using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.App.Cloud;

/// <summary>Shows the cloud save's views on the top-level canvas, which is there with or without a running game.</summary>
public sealed class CloudSaveUi(Canvas topLevelCanvas, Kit kit, GameDictionary dictionary, IDevice device) : ICloudSaveUi
{
    private CloudSaveConflictResolverView? _chooser;

    public void ShowChooser(SaveModel local, SaveModel cloud, Action<SaveModel> onSelect)
    {
        RemoveChooser();
        _chooser = topLevelCanvas.Add(new CloudSaveConflictResolverView(kit, dictionary.AvatarsDic, local, cloud));
        _chooser.SelectEvent += onSelect;
    }

    public void RemoveChooser()
    {
        _chooser?.Destroy();
        _chooser = null;
    }

    public void ShowReboot(string? keptCopy = null) => topLevelCanvas.Add(new CloudSaveRebootView(kit, device, keptCopy));
}
