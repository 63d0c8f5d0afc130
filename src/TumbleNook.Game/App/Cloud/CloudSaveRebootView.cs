/*
 * Covers the game with a dialog whose only button quits, and adds the kept save's name when there
 * is one; the null onClose gives the dialog no close action, which leaves quitting as the one
 * thing offered.
 */
using TumbleNook.Game.App.Startup;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.App.Cloud;

public sealed class CloudSaveRebootView : BlockingPage
{
    /// <param name="keptCopy">The name under which the replaced save was kept, if it was.</param>
    public CloudSaveRebootView(Kit kit, IDevice device, string? keptCopy = null)
    {
        Node[] told = keptCopy is null
            ? [kit.Paragraph(Terms.CloudSave.RebootDesc)]
            : [kit.Paragraph(Terms.CloudSave.RebootDesc), kit.Caption(Terms.SaveKept.Copy.With("FILE", keptCopy))];
        Present(kit.Dialog(Terms.CloudSave.RebootTitle, onClose: null,
            [kit.Picture(Art.Pictures.CloudSave), .. told, kit.Button(Terms.CloudSave.Quit, Tone.Go, device.Quit)]));
    }
}
