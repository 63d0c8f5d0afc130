/*
 * Blocks the screen with a dialog that has no close action; its one button calls onUpdate and does
 * not itself remove the panel.
 */
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.App.Startup;

public sealed class UpdateRequiredPanel : BlockingPage
{
    public UpdateRequiredPanel(Kit kit, Action onUpdate) =>
        Present(kit.Dialog(Terms.UpdateRequired.Title, onClose: null,
            kit.Picture(Art.Pictures.Update),
            kit.Paragraph(Terms.UpdateRequired.Desc),
            kit.Button(Terms.UpdateGameWindow.Update, Tone.Go, onUpdate)));
}
