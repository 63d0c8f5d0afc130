/*
 * Shows the local and the cloud save as two items in a dialog and raises SelectEvent with the
 * model of the chosen one.
 */
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.App.Startup;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.App.Cloud;

/// <summary>The two copies side by side. The player can choose once.</summary>
public sealed class CloudSaveConflictResolverView : BlockingPage
{
    private readonly CloudSaveItem[] _items;

    public CloudSaveConflictResolverView(Kit kit, AvatarsDic avatars, SaveModel local, SaveModel cloud)
    {
        // Just one item is marked as ahead, and a tie goes to the local save: levels 7 and 7 mark
        // local, 7 and 8 mark cloud.
        _items =
        [
            new(kit, avatars, local, Terms.CloudSave.Local, isAhead: local.Levels.CurrentLevel >= cloud.Levels.CurrentLevel),
            new(kit, avatars, cloud, Terms.CloudSave.Cloud, isAhead: local.Levels.CurrentLevel < cloud.Levels.CurrentLevel),
        ];
        foreach (var item in _items)
            item.SelectEvent += Select;
        Present(kit.Dialog(Terms.CloudSave.ChooseTitle, onClose: null,
            kit.Picture(Art.Pictures.CloudSave, 260),
            kit.Paragraph(Terms.CloudSave.ChooseDesc),
            kit.Row(_items)));
    }

    public event Action<SaveModel>? SelectEvent;

    private void Select(SaveModel copy)
    {
        // Both items are disabled before the event goes out, so the choice cannot be repeated
        // while its handler works.
        foreach (var item in _items)
            item.SetEnabled(false);
        SelectEvent?.Invoke(copy);
    }
}
