using TumbleNook.Game.App.Startup;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.App.Cloud;

public sealed class CloudSaveRebootView : BlockingPage
{
    public CloudSaveRebootView(Kit kit, IDevice device) =>
        Present(kit.Dialog(Terms.CloudSave.RebootTitle, onClose: null,
            kit.Picture(Art.Pictures.CloudSave),
            kit.Paragraph(Terms.CloudSave.RebootDesc),
            kit.Button(Terms.CloudSave.Quit, Tone.Go, device.Quit)));
}
